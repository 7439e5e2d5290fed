using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;

namespace BauCua.Desktop.Frames;

/// <summary>Several observers heard as one, in the order given; none at all when the game runs alone.</summary>
internal sealed class FrameObservers(IReadOnlyList<IFrameObserver> all) : IFrameObserver
{
    // Indexing, not foreach: the list is an interface and its enumerator would allocate every frame.
    public void Opened(GameHost host, CanvasPresenter canvas)
    {
        for (var i = 0; i < all.Count; i++)
            all[i].Opened(host, canvas);
    }

    public void BeforeStep()
    {
        for (var i = 0; i < all.Count; i++)
            all[i].BeforeStep();
    }

    public void FrameEnded(in FrameOutcome frame)
    {
        for (var i = 0; i < all.Count; i++)
            all[i].FrameEnded(frame);
    }

    public TimeSpan? FrameDue(TimeSpan now)
    {
        TimeSpan? first = null;
        for (var i = 0; i < all.Count; i++)
            first = FrameDemands.Earlier(first, all[i].FrameDue(now));
        return first;
    }

    public void Closing()
    {
        for (var i = 0; i < all.Count; i++)
            all[i].Closing();
    }
}
