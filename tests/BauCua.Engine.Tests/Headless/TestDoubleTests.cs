/*
 * Pins down the two test doubles: ScriptedRandom, which hands out prepared values and records each
 * draw, and MemorySettingsStore, which counts flushes and real writes separately. GameHostTests
 * depends on those two counts.
 */
using BauCua.Engine.Headless;

namespace BauCua.Engine.Tests.Headless;

public sealed class TestDoubleTests
{
    [Fact]
    public void Scripted_values_come_out_in_order_and_are_recorded_with_their_range()
    {
        var random = new ScriptedRandom(3, 0);
        // A value added later queues behind those given to the constructor, so 5 comes out third.
        random.Enqueue(5);

        Assert.Equal([3, 0, 5], [random.Range(0, 6), random.Range(0, 6), random.Range(1, 7)]);
        Assert.Equal(new RandomDraw(1, 7, 5), random.Draws[2]);
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// The upper bound is exclusive: Range(0, 6) accepts 0 to 5, so a scripted 6 throws just as -1
    /// does.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_scripted_value_outside_the_asked_range_throws(int value) =>
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(value).Range(0, 6));

    [Fact]
    public void An_empty_script_throws_unless_it_falls_back_to_a_seed()
    {
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandom().Range(0, 6));

        // The scripted 1 comes out first and the seed 42 supplies the rest, so two instances built
        // alike give the same twenty values.
        var first = ScriptedRandom.WithFallback(42, 1);
        var second = ScriptedRandom.WithFallback(42, 1);
        var drawn = Enumerable.Range(0, 20).Select(_ => first.Range(0, 6)).ToList();
        Assert.Equal(drawn, Enumerable.Range(0, 20).Select(_ => second.Range(0, 6)));
        Assert.Equal(1, drawn[0]);
        Assert.All(drawn, v => Assert.InRange(v, 0, 5));
    }

    [Fact]
    public void The_memory_store_flushes_and_reports_past_its_first_64_bound_keys()
    {
        var store = new MemorySettingsStore([new("playerScore", 10)]);
        var keys = Enumerable.Range(0, 100).Select(i => store.Claim($"key{i}")).ToList();

        // Claiming a key without setting it writes nothing, so this flush leaves only playerScore
        // and does not raise WriteCount.
        store.Flush();
        Assert.Equal(new Dictionary<string, int> { ["playerScore"] = 10 }, store.Flushed);

        keys[99].Set(7);
        store.Flush();
        Assert.Equal(7, store.Flushed["key99"]);
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void The_memory_store_counts_only_flushes_that_change_something()
    {
        var store = new MemorySettingsStore([new("playerScore", 10)]);

        // Setting the value already stored is no change, so of the three flushes only the second
        // counts as a write.
        store.SetInt("playerScore", 10);
        store.Flush();
        store.SetInt("playerScore", 11);
        store.Flush();
        store.Flush();

        Assert.Equal((3, 1), (store.FlushCount, store.WriteCount));
        Assert.Equal(11, store.Flushed["playerScore"]);
    }
}
