/*
 * Expects a second of frames, with an animator shaking and particles shown, to allocate no bytes
 * on the test's thread; the short run before the first reading keeps start-up allocations out of
 * the measurement.
 */
using BauCua.Engine.Tests.Fixtures;

namespace BauCua.Engine.Tests.Hosting;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly TempAssets assets = ProbeScene.NewAssets();

    public void Dispose() => assets.Dispose();

    [Fact]
    public void A_frame_of_a_scene_with_animators_and_particles_allocates_nothing()
    {
        assets.WriteScene(ProbeScene.Name, ProbeScene.Json());
        var host = Loaders.Host(assets);
        host.LoadScene(ProbeScene.Name);
        host.CurrentSceneObject!.Animators["lid"].SetBool("isShake", true);
        host.CurrentSceneObject.Find("burst")!.Visible = true;
        host.RunFor(0.1);
        var before = GC.GetAllocatedBytesForCurrentThread();

        host.RunFor(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
