namespace BauCua.Party.Input;

/// <summary>
/// Which gamepad plays which seat, decided on the set-up screen: a pad that presses A or Start claims the first
/// seat no pad has claimed yet; B on a claimed pad lets its seat go again.
/// </summary>
public sealed class PadClaims
{
    private readonly Dictionary<int, int> seatOfPad = [];
    private readonly Dictionary<int, PadButtons> held = [];

    /// <summary>The seat <paramref name="pad"/> plays, or null.</summary>
    public int? SeatOf(int pad) => seatOfPad.TryGetValue(pad, out var seat) ? seat : null;

    public IReadOnlyDictionary<int, int> Claims => seatOfPad;

    /// <summary>Reads one reading of <paramref name="pad"/>; <paramref name="seats"/> are the seats in set-up order.</summary>
    /// <returns>Whether the pad claimed or let go of a seat.</returns>
    public bool Read(int pad, GamepadState state, IReadOnlyList<int> seats)
    {
        var now = state.Held;
        var pressed = now & ~held.GetValueOrDefault(pad);
        held[pad] = now;
        if (seatOfPad.ContainsKey(pad))
            return pressed.HasFlag(PadButtons.B) && seatOfPad.Remove(pad);
        if ((pressed & (PadButtons.A | PadButtons.Start)) == 0)
            return false;
        foreach (var seat in seats)
        {
            if (seatOfPad.ContainsValue(seat))
                continue;
            seatOfPad[pad] = seat;
            return true;
        }
        return false;
    }
}
