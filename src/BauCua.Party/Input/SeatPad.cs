using BauCua.Party.Commands;
using BauCua.Party.Table;

namespace BauCua.Party.Input;

/// <summary>
/// One seat's gamepad at the table: the d-pad or stick moves the seat's cursor over the mat (three squares a
/// row, two rows, in mat order), A stakes the chosen chip on the square under the cursor, B takes back the stakes
/// on it, the shoulder buttons choose a smaller or larger chip, Y takes a fresh balance at 0. On the banker's pad
/// A shakes the bowl and X opens it; Y hands the bank on. Only a button's press counts, not its holding.
/// </summary>
public sealed class SeatPad(int seat)
{
    public const int Columns = 3;

    private PadButtons held;

    public int Seat { get; } = seat;

    /// <summary>The square under the seat's cursor.</summary>
    public Square Cursor { get; private set; } = Square.Bau;

    /// <summary>The chip this seat stakes, as a place in <see cref="Chips.Values"/>.</summary>
    public int ChipIndex { get; private set; }

    public long Chip => Chips.Values[ChipIndex];

    /// <summary>
    /// Reads one reading and adds the commands its new presses make to <paramref name="commands"/>, each for this
    /// pad's seat; the table decides whether it takes them.
    /// </summary>
    public void Read(GamepadState state, PartyState table, List<PartyCommand> commands)
    {
        var now = state.Held;
        var pressed = now & ~held;
        held = now;
        if (pressed == PadButtons.None)
            return;
        if (table.BankSeat == Seat)
        {
            if (pressed.HasFlag(PadButtons.A))
                commands.Add(new Shake(Seat));
            if (pressed.HasFlag(PadButtons.X))
                commands.Add(new Open(Seat));
            if (pressed.HasFlag(PadButtons.Y))
                commands.Add(new PassBank(Seat));
            return;
        }
        Move(pressed);
        if (pressed.HasFlag(PadButtons.LeftShoulder))
            ChipIndex = Math.Max(0, ChipIndex - 1);
        if (pressed.HasFlag(PadButtons.RightShoulder))
            ChipIndex = Math.Min(Chips.Values.Count - 1, ChipIndex + 1);
        if (pressed.HasFlag(PadButtons.A))
            commands.Add(new PlaceStake(Seat, Cursor, Chip));
        if (pressed.HasFlag(PadButtons.B))
            commands.Add(new TakeBack(Seat, Cursor));
        if (pressed.HasFlag(PadButtons.Y))
            commands.Add(new Refill(Seat));
    }

    private void Move(PadButtons pressed)
    {
        int index = (int)Cursor;
        int column = index % Columns, row = index / Columns;
        int rows = Squares.Count / Columns;
        if (pressed.HasFlag(PadButtons.Left))
            column = (column + Columns - 1) % Columns;
        if (pressed.HasFlag(PadButtons.Right))
            column = (column + 1) % Columns;
        if (pressed.HasFlag(PadButtons.Up))
            row = (row + rows - 1) % rows;
        if (pressed.HasFlag(PadButtons.Down))
            row = (row + 1) % rows;
        Cursor = (Square)(row * Columns + column);
    }
}
