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
}
