/*
 * Runs a shake and an opening with reduced motion off and on, and sets what moves on screen
 * against what the rules do. Lid offsets are gathered frame by frame and the burst is inspected
 * after the opening; a second test checks that a reload hands the setting to the new scene's
 * objects.
 */
using BauCua.Engine.Scenes;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Settings;

/// <summary>With reduced motion the table plays the same turn without the bowl's wiggle or the opening's burst.</summary>
[Collection("table")]
public class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bowl_stays_still_and_no_particle_shows_only_with_reduced_motion(bool reduced)
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        t.Host.ReducedMotion = reduced;
        var lid = (SceneNode)t.Object("ivNap");
        var burst = (ParticleNode)t.Object("particlehoa");

        t.Press("btnXoc");
        var offsets = new HashSet<System.Numerics.Vector2>();
        for (int i = 0; i < 20; i++)
        {
            t.Frames(1);
            offsets.Add(lid.Offset);
        }
        t.Press("btnXoc");
        t.Frames(30);

        // A single distinct offset over 20 frames means the lid stood still.
        Assert.Equal(reduced, offsets.Count == 1);
        Assert.True(burst.IsShownInHierarchy);
        // The burst node is shown either way; reduced motion leaves its particles at zero alpha.
        Assert.Equal(reduced, burst.Particles.ToArray().All(p => p.Alpha == 0));
        Assert.Equal(!reduced, burst.IsPlaying);
        // The rules' own steps are the same either way.
        Assert.True(t.Table.aniNap.GetBool("isOpen"));
    }

    [Fact]
    public void The_setting_carries_over_to_the_next_scene()
    {
        var t = new TableFixture(storedBalance: 5000);
        t.Host.ReducedMotion = true;
        t.Reload();

        Assert.True(((ParticleNode)t.Object("particlehoa")).ReducedMotion);
        Assert.True(t.Scene.Animators["aniNap"].ReducedMotion);
    }
}
