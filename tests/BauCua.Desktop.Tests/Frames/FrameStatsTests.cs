/*
 * Feeds three made-up frames to FrameStats and reads back what it wrote to a StringWriter. The
 * first frame must produce one line at once or later, and Closing the totals plus a line of
 * figures in a fixed form. No window or real frame loop is involved.
 */
using System.Diagnostics;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Tests.Support;
using BauCua.Desktop.Window;

namespace BauCua.Desktop.Tests.Frames;

public class FrameStatsTests
{
    [Fact]
    public void Stats_tell_the_first_frame_once_and_at_the_end_the_frames_the_shown_ones_and_the_work_per_frame()
    {
        var output = new StringWriter();
        var stats = new FrameStats(Stopwatch.GetTimestamp(), output);
        var scene = BareScene.Of("Menu");
        var view = new WindowView(false, false, false);

        stats.FrameEnded(new FrameOutcome(scene, view, new FramePlan(true, true), TimeSpan.FromMilliseconds(3)));
        stats.FrameEnded(new FrameOutcome(scene, view, new FramePlan(false, false), TimeSpan.FromMilliseconds(1)));
        stats.FrameEnded(new FrameOutcome(scene, view, new FramePlan(false, true), TimeSpan.FromMilliseconds(2)));
        stats.Closing();

        var lines = output.ToString().TrimEnd().Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Matches("^first frame: [0-9]+ ms after start$", lines[0]);
        // The work is (3 + 1 + 2) / 3 = 2.00 ms. "drawn: 2" counts the first and third frames,
        // whose plans show a picture, although only the first draws the canvas.
        Assert.StartsWith("frames: 3, drawn: 2, work per frame: 2.00 ms", lines[1]);
        Assert.Matches($"^{FrameStats.FiguresTag} first-frame-ticks=[0-9]+ tick-frequency=[0-9]+ frames=3 peak-rss-kb=[0-9]+$", lines[2]);
    }
}
