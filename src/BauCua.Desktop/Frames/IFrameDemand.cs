namespace BauCua.Desktop.Frames;

/// <summary>
/// Something that needs the window's frames: the loop sleeps only while none of these needs one, until the
/// earliest time they give. A source that needs frames only for a while (a connected gamepad, a measurement)
/// says so here.
/// </summary>
internal interface IFrameDemand
{
    /// <summary>When the next frame is needed, on the frame loop's clock: <paramref name="now"/> or earlier for the next frame, null for none at all.</summary>
    TimeSpan? FrameDue(TimeSpan now);
}
