/*
 * Checks that a particle burst is repeatable, restarts when it or its parent is shown again, ends
 * on time and ticks without allocating. Each test drives a fresh node by hand with frames of a
 * sixtieth of a second.
 */
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Tests.Scenes;

public sealed class ParticleNodeTests
{
    private static readonly TimeSpan frame = TimeSpan.FromSeconds(1.0 / 60);

    private static ParticleNode Burst() => new("particlehoa", new RectF(440, 160, 400, 400), null, 80, 1.5f);

    private static ParticleState[] Snapshot(ParticleNode node, int frames)
    {
        for (var i = 0; i < frames; i++)
            node.Tick(frame);
        // Copied, so ticks made after the snapshot cannot alter it.
        return node.Particles.ToArray();
    }

    [Fact]
    public void The_same_object_bursts_the_same_way_every_time()
    {
        Assert.Equal(Snapshot(Burst(), 30), Snapshot(Burst(), 30));
    }

    [Fact]
    public void Showing_it_again_restarts_the_burst()
    {
        var node = Burst();
        var early = Snapshot(node, 10);
        Snapshot(node, 50);

        node.Visible = false;
        node.Visible = true;

        Assert.Equal(TimeSpan.Zero, node.Elapsed);
        Assert.Equal(early, Snapshot(node, 10));
    }

    [Fact]
    public void Showing_a_hidden_parent_restarts_the_burst_too()
    {
        var group = new GroupNode("g", default);
        var node = Burst();
        group.AddChild(node);
        Snapshot(node, 40);
        group.Visible = false;
        // This tick runs while the parent is hidden; the first one after it is shown again starts
        // from zero and does not add a frame.
        node.Tick(frame);

        group.Visible = true;
        node.Tick(frame);

        Assert.Equal(TimeSpan.Zero, node.Elapsed);
    }

    [Fact]
    public void The_burst_ends_after_its_seconds_with_nothing_left_to_draw()
    {
        var node = Burst();
        // Ninety frames make 1.5 seconds; one more gets past the end even if the frame length
        // rounds down.
        var states = Snapshot(node, 91);

        Assert.False(node.IsPlaying);
        Assert.All(states, p => Assert.Equal(0f, p.Alpha));
    }

    [Fact]
    public void Ticking_allocates_nothing()
    {
        var node = Burst();
        node.Tick(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Runs far past the burst's end, so playing and finished ticks are both measured.
        for (var i = 0; i < 1000; i++)
            node.Tick(frame);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
