namespace BauCua.Platform;

/// <summary>Keys seen during the current frame.</summary>
public interface IFrameInput
{
    public const int BackKey = 27;

    /// <summary>The key that erases the last typed letter (Backspace); it repeats while held.</summary>
    public const int EraseKey = 8;

    /// <summary>Whether the key with this code (27 is the back key, Escape) went down during the current frame.</summary>
    bool GetKeyDown(int keyCode);

    /// <summary>The characters typed during the current frame, in order, as the keyboard layout made them; empty when none.</summary>
    string Typed => "";

    /// <summary>How many gamepad slots the platform reads; a slot may be empty.</summary>
    public const int GamepadSlots = 4;

    /// <summary>The gamepad in this slot (0 to <see cref="GamepadSlots"/> − 1) during the current frame; not connected when there is none.</summary>
    GamepadReading Gamepad(int slot) => default;
}
