namespace BauCua.Platform;

/// <summary>The buttons of a gamepad, in the common layout (A bottom, B right, X left, Y top).</summary>
[Flags]
public enum GamepadButtons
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

/// <summary>One gamepad as the current frame found it: whether one is plugged in, the buttons held, the left stick (−1 to 1, y down).</summary>
public readonly record struct GamepadReading(bool Connected, GamepadButtons Buttons = GamepadButtons.None, float StickX = 0, float StickY = 0);
