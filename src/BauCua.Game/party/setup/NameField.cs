using System.Globalization;
using BauCua.Party.Names;

namespace BauCua.Game.Party.Setup;

/// <summary>
/// A name being typed: letters come in as the keyboard layout made them (a Vietnamese layout may send a letter
/// and its marks one by one), the text is kept composed (NFC), and the erase key takes away the last whole
/// letter with its marks. Whether the name is acceptable is the party records' word, not the field's.
/// </summary>
internal sealed class NameField
{
    // Room for a name the records refuse as too long, so the player sees why instead of losing letters.
    internal const int MaxLetters = 24;

    public string Text { get; private set; } = "";

    /// <summary>Takes in this frame's typing; true when the text changed.</summary>
    public bool Apply(string typed, bool erase)
    {
        var before = Text;
        if (erase && Text.Length > 0)
        {
            var letters = StringInfo.ParseCombiningCharacters(Text);
            Text = Text[..letters[^1]];
        }
        if (typed.Length > 0)
        {
            var joined = Nfc.Normalize(Text + typed);
            var info = new StringInfo(joined);
            Text = info.LengthInTextElements <= MaxLetters ? joined : info.SubstringByTextElements(0, MaxLetters);
        }
        return Text != before;
    }

    public void Set(string text) => Text = Nfc.Normalize(text);

    /// <summary>The text with the caret after it while it blinks on.</summary>
    public string Shown(bool caretOn) => caretOn ? Text + "|" : Text;
}
