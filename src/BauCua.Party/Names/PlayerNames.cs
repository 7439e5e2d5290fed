using System.Globalization;
using System.Text;
using BauCua.Party.Commands;

namespace BauCua.Party.Names;

/// <summary>The rules for a player's name: 1 to 16 characters once composed (NFC) and trimmed, no control characters, no unassigned code points.</summary>
public static class PlayerNames
{
    public const int MaxLength = 16;

    /// <summary>Checks <paramref name="typed"/>; on success <paramref name="name"/> is the name as kept (trimmed, NFC).</summary>
    public static Refusal Check(string typed, out string name)
    {
        name = Nfc.Normalize(typed.Trim());
        if (name.Length == 0)
            return Refusal.NameEmpty;
        int length = 0;
        for (int i = 0, used; i < name.Length; i += used, length++)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(i), out var rune, out used) != System.Buffers.OperationStatus.Done)
                return Refusal.NameUnassigned;
            var category = Rune.GetUnicodeCategory(rune);
            if (category == UnicodeCategory.Control)
                return Refusal.NameHasControl;
            if (category == UnicodeCategory.OtherNotAssigned)
                return Refusal.NameUnassigned;
        }
        return length > MaxLength ? Refusal.NameTooLong : Refusal.None;
    }

    /// <summary>Whether two kept names are the same name, letter case aside.</summary>
    public static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
