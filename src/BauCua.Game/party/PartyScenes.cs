/*
 * Holds the names scenes are loaded by, so a constant must change together with the scene file it
 * names.
 */
namespace BauCua.Game.Party;

/// <summary>The party table's scenes, by their files' names.</summary>
internal static class PartyScenes
{
    public const string Setup = "PartySetup";
    public const string Table = "PartyTable";
    public const string Join = "NetJoin";
    public const string HowPlay = "PartyHowPlay";
    public const string Menu = "Menu";
    public const string Records = "PartyRecords";
    public const string Scores = "Top";
}
