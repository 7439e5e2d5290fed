namespace BauCua.Party.Commands;

/// <summary>
/// Who sends a command: the host (the table's own screen, which acts for any seat and the house) or one seat
/// (a remote client), which may only act for itself.
/// </summary>
public readonly record struct Actor
{
    private Actor(bool isHost, int seat)
    {
        IsHost = isHost;
        Seat = seat;
    }

    public static Actor Host { get; } = new(true, -1);

    public static Actor ForSeat(int seat) => new(false, seat);

    public bool IsHost { get; }

    /// <summary>The seat a non-host actor sits at.</summary>
    public int Seat { get; }

    /// <summary>Whether this actor may act for <paramref name="seat"/>.</summary>
    public bool MayActFor(int seat) => IsHost || Seat == seat;
}
