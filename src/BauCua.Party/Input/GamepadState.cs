namespace BauCua.Party.Input;

/// <summary>The buttons of a gamepad, in the common layout (A bottom, B right, X left, Y top).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    Start = 1 << 6,
    Back = 1 << 7,
    Up = 1 << 8,
    Down = 1 << 9,
    Left = 1 << 10,
    Right = 1 << 11,
}

/// <summary>
/// One reading of a gamepad: the buttons held and the left stick (−1 to 1 each way, y down). The screen fills it
/// from the window library each frame; tests replay recorded readings.
/// </summary>
public readonly record struct GamepadState(PadButtons Buttons, float StickX = 0, float StickY = 0)
{
    /// <summary>How far the stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>The buttons held, with a leaning stick counted as the d-pad.</summary>
    public PadButtons Held =>
        Buttons
        | (StickX <= -StickThreshold ? PadButtons.Left : 0)
        | (StickX >= StickThreshold ? PadButtons.Right : 0)
        | (StickY <= -StickThreshold ? PadButtons.Up : 0)
        | (StickY >= StickThreshold ? PadButtons.Down : 0);
}
