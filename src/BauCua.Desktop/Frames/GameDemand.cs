using BauCua.Engine.Hosting;

namespace BauCua.Desktop.Frames;

/// <summary>
/// The game's own need of frames: every frame while it is not at rest or something on screen still moves;
/// at rest, the frame its next sequence step is due in; with nothing pending, none.
/// </summary>
internal sealed class GameDemand(GameHost host) : IFrameDemand
{
    public TimeSpan? FrameDue(TimeSpan now)
    {
        if (!host.AtRest || host.CurrentSceneObject?.Moving == true)
            return now;
        return host.NextDue is { } due ? now + (due - host.Time) : null;
    }
}
