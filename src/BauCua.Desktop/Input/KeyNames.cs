using Raylib_cs;

namespace BauCua.Desktop.Input;

/// <summary>Maps the shortcut names scene files give buttons ("Space", "Enter", "1", "A", "F1" …) to keys.</summary>
internal static class KeyNames
{
    public static KeyboardKey? Parse(string name)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            return KeyboardKey.Zero + (name[0] - '0');
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
            return KeyboardKey.A + (char.ToUpperInvariant(name[0]) - 'A');
        return Enum.TryParse<KeyboardKey>(name, ignoreCase: true, out var key) && key != KeyboardKey.Null ? key : null;
    }
}
