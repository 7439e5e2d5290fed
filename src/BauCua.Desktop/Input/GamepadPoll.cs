/*
 * Poll sends the host one reading per gamepad slot, built afresh from the library's current state
 * with nothing kept between calls. InputPump.Poll calls it after its Ctrl check, so a frame with
 * Ctrl held sends no readings.
 */
using BauCua.Engine.Hosting;
using BauCua.Platform;
using Raylib_cs;

namespace BauCua.Desktop.Input;

/// <summary>Reads the window library's gamepads once a frame and hands each slot's buttons and stick to the host.</summary>
internal static class GamepadPoll
{
    /// <summary>
    /// Paired by place on the pad: the bottom face button is A, the right one B. Poll reports only
    /// buttons that have a row here.
    /// </summary>
    private static readonly (GamepadButton Raylib, GamepadButtons Game)[] buttons =
    [
        (GamepadButton.RightFaceDown, GamepadButtons.A),
        (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X),
        (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, GamepadButtons.RightShoulder),
        (GamepadButton.MiddleRight, GamepadButtons.Start),
        (GamepadButton.MiddleLeft, GamepadButtons.Back),
        (GamepadButton.LeftFaceUp, GamepadButtons.Up),
        (GamepadButton.LeftFaceDown, GamepadButtons.Down),
        (GamepadButton.LeftFaceLeft, GamepadButtons.Left),
        (GamepadButton.LeftFaceRight, GamepadButtons.Right),
    ];

    public static void Poll(GameHost host)
    {
        for (var slot = 0; slot < IFrameInput.GamepadSlots; slot++)
        {
            if (!Raylib.IsGamepadAvailable(slot))
            {
                // An empty slot is reported too; otherwise the host would not hear that a pad was
                // unplugged with a button held.
                host.SetGamepad(slot, default);
                continue;
            }
            var held = GamepadButtons.None;
            foreach (var (raylib, game) in buttons)
            {
                // Tests held, not newly pressed: A and Up down together give A | Up on each poll
                // until released.
                if (Raylib.IsGamepadButtonDown(slot, raylib))
                    held |= game;
            }
            // The stick's axes go through as read, with no dead zone applied here.
            host.SetGamepad(slot, new GamepadReading(true, held,
                Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)));
        }
    }
}
