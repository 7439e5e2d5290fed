using BauCua.Party.Table;

namespace BauCua.Net.Joining;

/// <summary>A stake this client sent that the host has not yet confirmed; drawn apart, void if never confirmed.</summary>
public readonly record struct PendingStake(ushort Number, Square Square, long Chip);
