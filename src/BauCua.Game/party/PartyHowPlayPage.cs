namespace BauCua.Game.Party;

/// <summary>The party table's own How to play; its back button returns to the screen that opened it.</summary>
public sealed class PartyHowPlayPage : SceneComponent
{
    public override void Update()
    {
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            Back();
    }

    public void Back() => Platform.Scenes.LoadScene(PartySession.Of(Platform).HowPlayReturn);
}
