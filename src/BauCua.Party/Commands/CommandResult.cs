using BauCua.Party.Events;

namespace BauCua.Party.Commands;

/// <summary>What became of a command: accepted with the events it caused, or refused with a reason and no change.</summary>
public readonly record struct CommandResult(Refusal Refusal, IReadOnlyList<PartyEvent> Events)
{
    public bool Accepted => Refusal == Refusal.None;

    public static CommandResult Refused(Refusal refusal) => new(refusal, []);
}
