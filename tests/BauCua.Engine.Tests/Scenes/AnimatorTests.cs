/*
 * Drives animators by hand with fixed time steps and looks at the offset, alpha, rotation and
 * version of the picture they move. The constructor sets up one animator with a shake and a lift
 * on the shared picture, and tests set its parameters, let time pass through Run and read the
 * picture. Nothing moves without a tick, so a check made right after SetBool sees the new
 * parameter but the old position. Tests that need other motions or two animators build their own.
 */
using System.Numerics;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Tests.Scenes;

public sealed class AnimatorTests
{
    private static readonly TimeSpan frame = TimeSpan.FromSeconds(0.01);
    private readonly PictureNode lid = new("lid", new RectF(0, 0, 100, 100), null);
    private readonly RecordingLog log = new();
    private readonly Animator animator;

    public AnimatorTests() => animator = new Animator("aniNap", lid,
        [("isShake", new ShakeMotion(14, 0.1f)), ("isOpen", new LiftMotion(new Vector2(260, -40), 0.3f))], log);

    private void Run(double seconds)
    {
        // The small margin absorbs rounding in the repeated addition of 0.01; without it a sum
        // just below the limit could add a tick. Run(0.15) gives 15 ticks.
        for (var t = 0.0; t < seconds - 1e-9; t += frame.TotalSeconds)
            animator.Tick(frame);
    }

    [Fact]
    public void A_lift_eases_to_its_offset_fading_out_and_back_when_cleared()
    {
        animator.SetBool("isOpen", true);
        // Half of the lift's 0.3 s. The further 0.2 s below makes 0.35 s, past the end, so the
        // offset can be compared exactly.
        Run(0.15);
        var halfway = lid.Offset;

        Run(0.2);
        Assert.Equal(new Vector2(260, -40), lid.Offset);
        Assert.Equal(0f, lid.Alpha);
        // Only requires the lid to be under way, neither at the start nor at 260, and leaves the
        // easing curve open.
        Assert.InRange(halfway.X, 1f, 259f);

        animator.SetBool("isOpen", false);
        Run(0.35);
        Assert.Equal(Vector2.Zero, lid.Offset);
        Assert.Equal(1f, lid.Alpha);
    }

    [Fact]
    public void A_shake_wiggles_within_its_amplitude_while_set_and_rests_when_cleared()
    {
        animator.SetBool("isShake", true);
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            animator.Tick(frame);
            seen.Add(lid.Offset.X);
        }

        Assert.All(seen, x => Assert.InRange(x, -14f, 14f));
        // Twenty ticks of 0.01 s cover two periods of 0.1 s. As no value may pass 14 on either
        // side, a spread above 14 proves that the lid swings both ways.
        Assert.True(seen.Max() - seen.Min() > 14f);

        animator.SetBool("isShake", false);
        animator.Tick(frame);
        Assert.Equal((Vector2.Zero, 0f), (lid.Offset, lid.Rotation));
    }

    [Fact]
    public void Reduced_motion_keeps_a_shaking_target_still_but_still_lifts()
    {
        animator.ReducedMotion = true;
        animator.SetBool("isShake", true);
        Run(0.2);
        Assert.Equal(Vector2.Zero, lid.Offset);

        // The shake is still set here, so this also shows that a stilled shake does not hold back
        // the lift.
        animator.SetBool("isOpen", true);
        Run(0.4);
        Assert.Equal(new Vector2(260, -40), lid.Offset);
    }

    [Fact]
    public void Reduced_motion_switched_on_and_off_mid_shake_stills_the_target_then_shakes_it_again()
    {
        animator.SetBool("isShake", true);
        Run(0.03);
        Assert.NotEqual(Vector2.Zero, lid.Offset);

        animator.ReducedMotion = true;
        Run(0.2);
        Assert.Equal((Vector2.Zero, 0f), (lid.Offset, lid.Rotation));
        // The parameter is still on, yet the animator counts as resting because reduced motion
        // leaves it nothing to do.
        Assert.False(animator.Moving);

        // The shake resumes from the parameter that stayed set; no new SetBool is needed.
        animator.ReducedMotion = false;
        Run(0.03);
        Assert.NotEqual(Vector2.Zero, lid.Offset);
    }

    [Fact]
    public void An_unknown_parameter_is_warned_about_once_and_reads_false()
    {
        animator.SetBool("isOpne", true);
        animator.SetBool("isOpne", true);

        Assert.False(animator.GetBool("isOpne"));
        // Comparing the whole list shows that two sets and one read together log a single warning.
        Assert.Equal(["animator aniNap has no parameter \"isOpne\""], log.Warnings);
    }

    [Fact]
    public void A_settling_shake_comes_to_rest_while_on_changes_nothing_at_rest_and_shakes_again_when_set_on_again()
    {
        var bowl = new PictureNode("bowl", new RectF(0, 0, 100, 100), null);
        var settling = new Animator("aniNap", bowl, [("isShake", new ShakeMotion(14, 0.1f, settle: 0.5f))], log);
        void For(double seconds)
        {
            // Repeats the loop of Run, which only ticks the shared animator.
            for (var t = 0.0; t < seconds - 1e-9; t += frame.TotalSeconds)
                settling.Tick(frame);
        }

        settling.SetBool("isShake", true);
        // 0.33 s lies inside the settling time of 0.5 s, so the bowl still moves; the next 0.5 s
        // takes it to 0.83 s, when it must rest.
        For(0.33);
        Assert.NotEqual(Vector2.Zero, bowl.Offset);
        Assert.True(settling.Moving);
        For(0.5);
        Assert.Equal((Vector2.Zero, 0f), (bowl.Offset, bowl.Rotation));
        Assert.False(settling.Moving);
        var atRest = bowl.Version;
        For(2);
        // 200 ticks at rest must not touch the node, or its version would report changes where
        // nothing differs.
        Assert.Equal(atRest, bowl.Version);
        Assert.True(settling.GetBool("isShake"));

        // The parameter is already true, so it is the call itself, not a change of value, that
        // starts the shake afresh.
        settling.SetBool("isShake", true);
        Assert.True(settling.Moving);
        For(0.33);
        Assert.NotEqual(Vector2.Zero, bowl.Offset);
    }

    [Fact]
    public void A_lift_moves_until_it_arrives_and_one_long_tick_lands_where_many_short_ones_do()
    {
        // Whole clock ticks, 10,000,000 / 60 = 166,666, so seven steps add up to exactly the one
        // long step. Seven take about 0.117 s of the 0.3 s lift.
        var step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        var one = new Animator("aniNap", new PictureNode("a", new RectF(0, 0, 10, 10), null), [("isOpen", new LiftMotion(new Vector2(260, -40), 0.3f))], log);
        var many = new Animator("aniNap", new PictureNode("b", new RectF(0, 0, 10, 10), null), [("isOpen", new LiftMotion(new Vector2(260, -40), 0.3f))], log);
        Assert.False(one.Moving);
        one.SetBool("isOpen", true);
        many.SetBool("isOpen", true);
        Assert.True(one.Moving);

        one.Tick(step * 7);
        for (var i = 0; i < 7; i++)
            many.Tick(step);
        // Compared without tolerance, so splitting the time into frames must not add any rounding.
        Assert.Equal((many.Target.Offset, many.Target.Alpha), (one.Target.Offset, one.Target.Alpha));
        Assert.True(one.Moving);

        // Now 27 steps, about 0.45 s, in two ticks: the overshoot must stop exactly at the offset.
        one.Tick(step * 20);
        Assert.Equal(new Vector2(260, -40), one.Target.Offset);
        Assert.False(one.Moving);
        one.SetBool("isOpen", false);
        Assert.True(one.Moving);
    }
}
