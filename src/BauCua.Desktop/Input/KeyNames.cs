using Raylib_cs;

namespace BauCua.Desktop.Input;

/// <summary>
/// Maps the shortcut names scene files give buttons to keys. A scene may name what the button does
/// ("shake", "chip3", "bau" …) or a key itself ("Space", "Enter", "1", "A", "F1" …).
/// </summary>
internal static class KeyNames
{
    // The stake keys sit like the squares on the table: Bầu Cua Tôm on the top row, Cá Gà Nai below.
    private static readonly Dictionary<string, KeyboardKey> actions = new(StringComparer.Ordinal)
    {
        ["bau"] = KeyboardKey.Q,
        ["cua"] = KeyboardKey.W,
        ["tom"] = KeyboardKey.E,
        ["ca"] = KeyboardKey.A,
        ["ga"] = KeyboardKey.S,
        ["nai"] = KeyboardKey.D,
        ["chip1"] = KeyboardKey.One,
        ["chip2"] = KeyboardKey.Two,
        ["chip3"] = KeyboardKey.Three,
        ["chip4"] = KeyboardKey.Four,
        ["chip5"] = KeyboardKey.Five,
        ["chip6"] = KeyboardKey.Six,
        ["chip7"] = KeyboardKey.Seven,
        ["chip8"] = KeyboardKey.Eight,
        ["chip9"] = KeyboardKey.Nine,
        ["shake"] = KeyboardKey.Space,
        ["cancel"] = KeyboardKey.Backspace,
        ["music"] = KeyboardKey.M,
    };

    /// <summary>The key of the shortcuts overlay; typing <see cref="ShortcutsCharacter"/> presses it too.</summary>
    public const KeyboardKey ShortcutsKey = KeyboardKey.F1;

    public const char ShortcutsCharacter = '?';

    public static KeyboardKey? Parse(string name)
    {
        if (actions.TryGetValue(name, out var action))
            return action;
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            return KeyboardKey.Zero + (name[0] - '0');
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
            return KeyboardKey.A + (char.ToUpperInvariant(name[0]) - 'A');
        return Enum.TryParse<KeyboardKey>(name, ignoreCase: true, out var key) && key != KeyboardKey.Null ? key : null;
    }
}
