using BauCua.Engine.Texts;
using BauCua.Game.Party.Network;
using BauCua.Net.Discovery;

namespace BauCua.Desktop.Network;

/// <summary>One table that answered, as the list of found tables says it.</summary>
internal static class FoundLine
{
    public static string Of(FoundTable table, MessageCatalogs words)
    {
        var text = words.Text(table.SameVersion ? NetWords.Found : NetWords.FoundOtherVersion);
        foreach (var (slot, value) in NetWords.SlotsOf(table))
            text = text.Replace(slot, value, StringComparison.Ordinal);
        return text;
    }
}
