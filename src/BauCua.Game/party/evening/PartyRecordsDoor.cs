namespace BauCua.Game.Party.Evening;

/// <summary>The scores screen's way to the last party tables.</summary>
public sealed class PartyRecordsDoor : SceneComponent
{
    public void Open() => Platform.Scenes.LoadScene(PartyScenes.Records);
}
