using BauCua.Game.Texts;

namespace BauCua.Game.Storage;

/// <summary>
/// Tells the player, on whatever screen is up, where the store kept a version of the saved game that another
/// program wrote while the game ran, before the game's own values replaced it.
/// </summary>
public sealed class KeptFileNote : SceneComponent
{
    /// <summary>How long the note stays.</summary>
    internal const double NoteSeconds = 12;

    /// <summary>The strip along the bottom of the screen that holds the line; hidden until there is news.</summary>
    public ISceneObject keptFileCard = null!;

    /// <summary>The line itself.</summary>
    public ITextLabel txtKeptFile = null!;

    private int shown;
    private string path = "";

    public override void Update()
    {
        // A cheap look each frame: the writer thread leaves the path for the frame thread to take.
        if (Platform.Settings.TakeKeptVersion() is not { } kept)
            return;
        path = kept;
        Write();
        keptFileCard.Visible = true;
        StartCoroutine(Hide(++shown));
    }

    public override void OnLanguageChanged() => Write();

    private void Write() => txtKeptFile.Text = path.Length == 0 ? "" : Platform.Text(MessageIds.KeptFile, MessageIds.PathSlot, path);

    private IEnumerator<Wait> Hide(int run)
    {
        yield return Wait.Seconds(NoteSeconds);
        if (run == shown)
            keptFileCard.Visible = false;
    }
}
