using BauCua.Engine.Hosting;

namespace BauCua.Desktop.Frames;

/// <summary>
/// The game's own need of frames: every frame while it is not at rest or something on screen still moves;
/// at rest, the next frame while a component polls (the network brings no window event), else the frame its
/// next sequence step is due in; with nothing pending, none.
/// </summary>
internal sealed class GameDemand(GameHost host) : IFrameDemand
{
    private static readonly TimeSpan oneFrame = TimeSpan.FromSeconds(1.0 / 60);

    public TimeSpan? FrameDue(TimeSpan now)
    {
        if (!host.AtRest || host.CurrentSceneObject?.Moving == true)
            return now;
        if (Polling())
            return now + oneFrame;
        return host.NextDue is { } due ? now + (due - host.Time) : null;
    }

    private bool Polling()
    {
        if (host.CurrentSceneObject is not { } scene)
            return false;
        // Indexing, not foreach: the list is an interface and its enumerator would allocate every frame.
        for (var i = 0; i < scene.Components.Count; i++)
        {
            if (scene.Components[i].Polls)
                return true;
        }
        return false;
    }
}
