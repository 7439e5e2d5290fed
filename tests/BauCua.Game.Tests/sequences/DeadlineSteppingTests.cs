/*
 * Plays a seeded run of button presses and pauses twice through Play, once per stepping mode, and
 * compares the text that State writes after each input. Both runs draw from generators with the
 * same seed, so the inputs match as long as the scenes match, and Difference turns the first
 * mismatch into a readable message. Two smaller tests pin what the comparison rests on: how
 * StepToNextDue counts frames and steps, and which inputs end the host's rest.
 */
using System.Globalization;
using System.Text;
using BauCua.Game.Scores;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Sequences;

/// <summary>
/// Frames nobody watches may pass in one step: the same seeded inputs, played once with every 1/60 s frame
/// stepped and once stepping on to the next due frame, leave the same stored values, sounds, log lines, objects
/// and poses after every input.
/// </summary>
[Collection("table")]
public class DeadlineSteppingTests
{
    /// <summary>
    /// Integer division gives 166,666 ticks, a little under 1/60 s. Both modes use this one value,
    /// because State compares the clock to the tick.
    /// </summary>
    private static readonly TimeSpan frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <summary>
    /// Repeated names weight the draw: btnXoc fills 3 of the 24 places, so about one table press in
    /// eight goes to it.
    /// </summary>
    private static readonly string[] tableButtons =
    [
        "btnBau", "btnCua", "btnTom", "btnCa", "btnGa", "btnNai", "btnBau", "btnCua", "btnTom",
        "btnTien1k", "btnTien5k", "btnTien100k", "btnXoc", "btnXoc", "btnXoc", "btnTatBang",
        "btnbaucua", "btntomca", "btnganai", "btnHuy", "btnHistory", "btnBien", "btnLeaveYes", "btnLeaveStay",
    ];

    private static readonly string[] menuButtons = ["btnPlay", "btnPlay", "btnPlay", "btnTop", "btnHowPlay"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Seeded_inputs_leave_the_same_game_whether_every_frame_is_stepped_or_only_the_due_ones(int seed)
    {
        var everyFrame = Play(seed, skip: false);
        var toDeadlines = Play(seed, skip: true);

        Assert.Equal(everyFrame.Count, toDeadlines.Count);
        for (var i = 0; i < everyFrame.Count; i++)
            Assert.True(everyFrame[i] == toDeadlines[i], $"after input {i}:\n{Difference(everyFrame[i], toDeadlines[i])}");
        // The inputs reach what the comparison is for: a banner shown, and a scene left and come back to.
        Assert.Contains(everyFrame, s => s.Contains("bangwin shown", StringComparison.Ordinal));
        Assert.Contains(everyFrame, s => s.Contains("scene Menu", StringComparison.Ordinal));
    }

    [Fact]
    public void At_rest_the_frames_before_a_due_step_pass_as_one_step_and_the_due_frame_on_its_own()
    {
        var t = new TableFixture();
        Assert.True(t.Press("btnTien1k"));
        Assert.True(t.Press("btnBau"));
        // The presses leave work for the next frame, so this call covers that single frame and the
        // host is at rest after it.
        Assert.Equal(1, t.Host.StepToNextDue(frame));
        Assert.True(t.Host.AtRest);

        var before = t.Host.FrameCount;
        var due = t.Host.NextDue!.Value;
        var frames = t.Host.StepToNextDue(frame);

        Assert.True(frames > 2, $"{frames} frames");
        // The return value counts frames of time, while FrameCount counts steps made: one long
        // step up to the frame before the due one, then the due frame itself.
        Assert.Equal(2, t.Host.FrameCount - before);
        // The host stops on the first frame boundary at or after the due time; one frame less
        // would fall short of it.
        Assert.True(t.Host.Time >= due && t.Host.Time - frame < due);
        Assert.False(t.Host.AtRest);
    }

    [Fact]
    public void Typed_letters_and_a_changed_gamepad_end_the_rest_and_an_unchanged_gamepad_does_not()
    {
        var t = new TableFixture();
        // Order matters: each pad reading is judged against the one given before it, so the third
        // row repeats the second to show that an equal reading changes nothing.
        var inputs = new (string What, Action<BauCua.Engine.Hosting.GameHost> Give, bool EndsRest)[]
        {
            ("a pad that reads as before", h => h.SetGamepad(0, default), false),
            ("a pad plugged in", h => h.SetGamepad(0, new BauCua.Platform.GamepadReading(true)), true),
            ("the same pad, nothing pressed", h => h.SetGamepad(0, new BauCua.Platform.GamepadReading(true)), false),
            ("A pressed on it", h => h.SetGamepad(0, new BauCua.Platform.GamepadReading(true, BauCua.Platform.GamepadButtons.A)), true),
            ("a letter typed", h => h.Type("a"), true),
        };
        foreach (var (what, give, endsRest) in inputs)
        {
            // Carries out what is due; the plain step after it lets the host settle, so each input
            // starts from rest and not from the last row's effect.
            t.Host.StepToNextDue(frame);
            t.Host.Step(frame);
            Assert.True(t.Host.AtRest, $"at rest before {what}");
            give(t.Host);
            // The two flags must be opposites: an input that ends the rest needs AtRest false, the
            // others need it true.
            Assert.True(t.Host.AtRest != endsRest, what);
        }
    }

    /// <summary>
    /// Returns one State text per input, 400 in all. The current scene decides which buttons are
    /// drawn from, so once the two modes part, later inputs may part too and the first differing
    /// index is the one to study.
    /// </summary>
    private static List<string> Play(int seed, bool skip)
    {
        // The session's best is kept for the process's life, as a game's run is one process.
        SessionRecord.Reset();
        var t = new TableFixture(seed: seed);
        var random = new Random(seed);
        var seen = new List<string>();
        for (var input = 0; input < 400; input++)
        {
            var scene = t.Host.CurrentScene;
            var roll = random.Next(100);
            if (roll < 45)
            {
                // One pause in five lasts 100 to 399 frames, up to about 6.6 s; the others last 0
                // to 39, and 0 records a state with no step. The length is drawn before the mode
                // is looked at, so both runs consume the same random numbers.
                long frames = random.Next(5) == 0 ? random.Next(100, 400) : random.Next(0, 40);
                if (skip)
                    t.Host.RunFrames(frames, frame);
                else
                    for (long f = 0; f < frames; f++)
                        t.Host.Step(frame);
            }
            else if (scene == "ChoiNgay" && roll < 97)
                t.Host.Press(tableButtons[random.Next(tableButtons.Length)]);
            else if (scene == "ChoiNgay")
                t.Host.PressBack();
            else if (scene == "Menu")
                t.Host.Press(menuButtons[random.Next(menuButtons.Length)]);
            else
                t.Host.Press("btnBack");
            seen.Add(State(t));
        }
        return seen;
    }

    private static string State(TableFixture t)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"scene {t.Host.CurrentScene} time {t.Host.Time.Ticks}\n");
        // Sorted by key, so the order in which values were stored does not count as a difference.
        foreach (var (key, value) in t.Store.Flushed.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            text.Append(CultureInfo.InvariantCulture, $"stored {key}={value}\n");
        foreach (var call in t.Audio.Calls)
            text.Append(call).Append('\n');
        foreach (var entry in t.Log.Entries)
            text.Append(entry).Append('\n');
        if (t.Host.CurrentScene != "ChoiNgay")
            return text.ToString();
        text.Append(t.Snapshot());
        foreach (var animator in t.Scene.Animators.Values)
        {
            var target = animator.Target;
            text.Append(CultureInfo.InvariantCulture, $"pose {target.Name} {target.Offset} {target.Alpha} {target.Rotation}\n");
        }
        foreach (var node in t.Scene.Nodes.OfType<Engine.Scenes.ParticleNode>())
            text.Append(CultureInfo.InvariantCulture, $"burst {node.Name} {node.Elapsed.Ticks}\n");
        return text.ToString();
    }

    private static string Difference(string expected, string actual)
    {
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        var lines = new StringBuilder();
        // Lines are paired by position and a missing one reads as empty, so one extra line early
        // on can make the lines after it show up as differences as well.
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : "";
            var y = i < b.Length ? b[i] : "";
            if (x != y)
                lines.Append("every frame: ").Append(x).Append("\nto deadlines: ").Append(y).Append('\n');
        }
        return lines.ToString();
    }
}
