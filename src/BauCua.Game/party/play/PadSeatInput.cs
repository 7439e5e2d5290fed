using BauCua.Game.Party.Input;
using BauCua.Party.Commands;
using BauCua.Party.Input;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Play;

/// <summary>
/// The gamepads at the table: each claimed pad reads into its seat's pad layer, which turns presses into the
/// seat's commands, and its cursor shows over the squares in the seat's token.
/// </summary>
internal sealed class PadSeatInput(IFrameInput input, PadClaims claims)
{
    private readonly Dictionary<int, SeatPad> pads = [];
    private readonly List<PartyCommand> commands = [];

    /// <summary>The pad layer of a seat a gamepad plays, or null.</summary>
    public SeatPad? PadOf(int seat) => pads.Values.FirstOrDefault(pad => pad.Seat == seat);

    /// <summary>Reads every claimed pad once and sends what it pressed; returns the last refusal, or none.</summary>
    public Refusal Read(ITableLink table, out bool moved)
    {
        moved = false;
        var refusal = Refusal.None;
        foreach (var (slot, seat) in claims.Claims)
        {
            var reading = input.Gamepad(slot);
            if (!reading.Connected)
                continue;
            if (!pads.TryGetValue(slot, out var pad) || pad.Seat != seat)
                pads[slot] = pad = new SeatPad(seat);
            var (cursor, chip) = (pad.Cursor, pad.ChipIndex);
            commands.Clear();
            pad.Read(PadReadings.ToParty(reading), table.State, commands);
            moved |= cursor != pad.Cursor || chip != pad.ChipIndex;
            foreach (var command in commands)
            {
                var refused = table.Send(command);
                if (refused != Refusal.None)
                    refusal = refused;
            }
        }
        return refusal;
    }
}
