using BauCua.Desktop.Rendering;
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Scenes;

/// <summary>A shipped scene left alone must stop asking for frames, or the window draws all the time.</summary>
// The table keeps the balance in a static field, so scenes that show it take turns with the other table tests.
[Collection("table")]
public class IdleSceneTests
{
    public static TheoryData<string> SceneNames() => ["Menu", "ChoiNgay", "HowPlay", "Settings", "Top"];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_settled_scene_asks_for_no_frame(string name)
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly]);
        var watch = new ChangeWatch(new PointerState());
        host.LoadScene(name);
        host.RunFor(6);
        watch.Changed(host.CurrentSceneObject!);

        var asked = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step(1.0 / 60);
            if (watch.Changed(host.CurrentSceneObject!))
                asked++;
        }

        Assert.Equal(0, asked);
    }
}
