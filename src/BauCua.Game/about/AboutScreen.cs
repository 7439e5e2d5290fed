using BauCua.Game.Texts;

namespace BauCua.Game.About;

/// <summary>The About screen: the version, the licences and credits, and the folder the balance is kept in.</summary>
public sealed class AboutScreen : SceneComponent
{
    public ITextLabel txtVersion = null!;

    public ITextLabel txtDataFolder = null!;

    public override void Start() => Write();

    public override void OnLanguageChanged() => Write();

    private void Write()
    {
        var application = Platform.Application;
        txtVersion.Text = Platform.Text(MessageIds.AboutVersion, MessageIds.VersionSlot, application.Version);
        txtDataFolder.Text = application.DataFolder.Length > 0 ? application.DataFolder : Platform.Text(MessageIds.AboutNoFolder);
    }
}
