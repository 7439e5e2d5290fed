using BauCua.Desktop.Frames;
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Frames;

/// <summary>The table needs frames while something happens or moves, its next due step's frame at rest, and none when nothing is pending.</summary>
[Collection("table")]
public class GameDemandTests
{
    private static readonly TimeSpan frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    private static readonly TimeSpan now = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_table_needs_frames_while_its_bowl_settles_its_due_step_while_a_refusal_shows_and_none_once_left_alone()
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly]);
        host.LoadScene("ChoiNgay");
        var demand = new GameDemand(host);
        Frames(host, 3);
        Assert.Null(demand.FrameDue(now));

        // A timed step two seconds on: frames while the press is taken in, then only the frame it is due in.
        host.Sequences.Start(host.CurrentSceneObject!.Components[0], Later(2));
        host.Press("btnHistory");
        Assert.Equal(now, demand.FrameDue(now));
        host.Step(frame);
        Assert.Equal(host.NextDue - host.Time, demand.FrameDue(now) - now);
        Assert.InRange(demand.FrameDue(now)!.Value - now, TimeSpan.FromSeconds(1.9), TimeSpan.FromSeconds(2));
        Frames(host, 2.5);
        Assert.Null(demand.FrameDue(now));

        // A stake shakes the bowl a moment: frames while it moves, none once it is still.
        Assert.True(host.Press("btnHistoryClose"));
        Assert.True(host.Press("btnTien1k"));
        Assert.True(host.Press("btnBau"));
        Frames(host, 0.2);
        Assert.Equal(now, demand.FrameDue(now));
        Frames(host, 3);
        Assert.Null(demand.FrameDue(now));
    }

    [Fact]
    public void The_join_screen_needs_every_frame_at_rest_as_tables_answer_over_the_network_and_the_menu_none()
    {
        var store = new MemorySettingsStore();
        BauCua.Game.Party.PartyKeeping.HostOn(store, 0);
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("NetJoin");
        var demand = new GameDemand(host);
        Frames(host, 0.5);
        Assert.True(host.AtRest);
        Assert.Equal(now + frame, demand.FrameDue(now));

        host.PressKey(IFrameInput.BackKey);
        Frames(host, 0.5);
        host.LoadScene("Menu");
        Frames(host, 3);
        Assert.Null(demand.FrameDue(now));
    }

    private static IEnumerator<Wait> Later(double seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    private static void Frames(HeadlessHost host, double seconds)
    {
        for (var t = TimeSpan.Zero; t < TimeSpan.FromSeconds(seconds); t += frame)
            host.Step(frame);
    }
}
