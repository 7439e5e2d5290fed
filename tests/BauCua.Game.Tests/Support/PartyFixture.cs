using BauCua.Engine.Headless;
using BauCua.Game.Party;
using BauCua.Game.Party.Evening;
using BauCua.Game.Party.Play;
using BauCua.Game.Party.Setup;
using BauCua.Party.Records;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Game.Tests.Support;

/// <summary>The shipped party scenes on a headless host, its party file in memory, started at the menu.</summary>
internal sealed class PartyFixture
{
    public PartyFixture(MemoryPartyKeeper? keeper = null, ScriptedRandom? random = null)
    {
        Keeper = keeper ?? new MemoryPartyKeeper();
        Store = new MemorySettingsStore();
        PartyKeeping.KeepIn(Store, Keeper);
        Host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], Store, random ?? new ScriptedRandom());
        Host.LoadScene("Menu");
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public MemoryPartyKeeper Keeper { get; }

    public PartySetupScreen Setup => Host.Component<PartySetupScreen>();

    public PartyTableScreen Table => Host.Component<PartyTableScreen>();

    public string Text(string label) => Host.Find<ITextLabel>(label).Text;

    public bool Shown(string name) => Host.Find<ISceneObject>(name).IsShown();

    /// <summary>Clicks a button and fails when it could not be pressed.</summary>
    public void Press(string button) => Assert.True(Host.Press(button), $"{button} could not be pressed in {Host.CurrentScene}");

    /// <summary>Types into the window for one frame, as the keyboard would.</summary>
    public void Type(string text)
    {
        Host.Type(text);
        Host.Step(1.0 / 60);
    }

    public void Erase()
    {
        Host.PressKey(IFrameInput.EraseKey);
        Host.Step(1.0 / 60);
    }

    /// <summary>Holds a gamepad's buttons for one frame, then lets them go for one.</summary>
    public void Pad(int slot, GamepadButtons buttons)
    {
        Host.SetGamepad(slot, new GamepadReading(true, buttons));
        Host.Step(1.0 / 60);
        Host.SetGamepad(slot, new GamepadReading(true));
        Host.Step(1.0 / 60);
    }

    /// <summary>From the menu: names typed into the first seats (more seats added as needed), then Start.</summary>
    public void SetUp(params string[] names)
    {
        Press("btnParty");
        for (var i = 0; i < names.Length; i++)
        {
            if (i >= 2)
                Press("btnAddSeat");
            Press($"btnSeatName{i}");
            Type(names[i]);
        }
    }

    /// <summary>Balances of the seated players by name.</summary>
    public Dictionary<string, long> Balances() =>
        Table.State.Seats.OfType<BauCua.Party.Table.SeatState>().ToDictionary(seat => seat.Name, seat => seat.Balance);

    public static long Profile(PartyFileData data, string name) => data.Profiles.Single(p => p.Name == name).Balance;
}

internal static class SceneObjectShown
{
    /// <summary>Whether the object and every group above it are shown, as a player would see it.</summary>
    public static bool IsShown(this ISceneObject node) =>
        node is BauCua.Engine.Scenes.SceneNode scene ? scene.IsShownInHierarchy : node.Visible;
}
