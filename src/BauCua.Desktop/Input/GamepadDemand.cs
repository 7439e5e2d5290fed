using BauCua.Desktop.Frames;
using BauCua.Platform;
using Raylib_cs;

namespace BauCua.Desktop.Input;

/// <summary>
/// A connected gamepad needs the loop to keep reading it: its buttons and stick are not window events, so a
/// window waiting for events would never see them. While any pad is connected the loop wakes every frame.
/// </summary>
internal sealed class GamepadDemand : IFrameDemand
{
    private static readonly TimeSpan oneFrame = TimeSpan.FromSeconds(1.0 / 60);

    public TimeSpan? FrameDue(TimeSpan now)
    {
        for (var slot = 0; slot < IFrameInput.GamepadSlots; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
                return now + oneFrame;
        }
        return null;
    }
}
