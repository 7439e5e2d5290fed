/*
 * Feeds recorded gamepad readings to SeatPad and PadClaims and checks what comes out. A SeatPad
 * turns the frames of one seat into commands appended to a list, and PadClaims decides which pad
 * holds which seat. Both remember the previous reading, so the order of frames matters and a press
 * counts only when the button was up before.
 */
using BauCua.Party.Input;
using static BauCua.Party.Tests.Fixtures.Tables;

namespace BauCua.Party.Tests.Input;

public class SeatPadTests
{
    /// <summary>
    /// A literal 0 converts to any enum, so the stick recordings pass 0 for no buttons.
    /// </summary>
    private static GamepadState Pad(PadButtons buttons, float x = 0, float y = 0) => new(buttons, x, y);

    /// <summary>
    /// Stands for letting go. Two presses of the same button need it in between, or they read as
    /// one long hold.
    /// </summary>
    private static readonly GamepadState idle = Pad(PadButtons.None);

    // Recorded readings, one a frame, as the window library gives them: a button held over several frames counts once.
    public static TheoryData<string, GamepadState[], PartyCommand[]> Recordings => new()
    {
        { "A held three frames stakes once", [Pad(PadButtons.A), Pad(PadButtons.A), Pad(PadButtons.A), idle], [new PlaceStake(1, Square.Bau, 1)] },
        { "right then down reaches Ga",
            [Pad(PadButtons.Right), idle, Pad(PadButtons.Down), idle, Pad(PadButtons.A)], [new PlaceStake(1, Square.Ga, 1)] },
        { "the stick leans like the d-pad, and must come back before it moves again",
            [Pad(0, x: 0.9f), Pad(0, x: 0.8f), Pad(0, x: 0.2f), Pad(0, x: 0.7f), Pad(PadButtons.A, x: 0.7f)], [new PlaceStake(1, Square.Tom, 1)] },
        { "left wraps round the row", [Pad(PadButtons.Left), Pad(PadButtons.A)], [new PlaceStake(1, Square.Tom, 1)] },
        { "up wraps round the columns", [Pad(PadButtons.Up), Pad(PadButtons.A)], [new PlaceStake(1, Square.Ca, 1)] },
        { "right shoulder twice picks the 5K chip",
            [Pad(PadButtons.RightShoulder), idle, Pad(PadButtons.RightShoulder), idle, Pad(PadButtons.A)], [new PlaceStake(1, Square.Bau, 5)] },
        { "left shoulder stops at the smallest chip", [Pad(PadButtons.LeftShoulder), Pad(PadButtons.A)], [new PlaceStake(1, Square.Bau, 1)] },
        { "B takes back the square under the cursor", [Pad(PadButtons.Right), Pad(PadButtons.B)], [new TakeBack(1, Square.Cua)] },
        { "A and B pressed together", [Pad(PadButtons.A | PadButtons.B)], [new PlaceStake(1, Square.Bau, 1), new TakeBack(1, Square.Bau)] },
        { "Y asks for a fresh balance", [Pad(PadButtons.Y)], [new Refill(1)] },
        { "nothing pressed, nothing sent", [idle, idle, Pad(PadButtons.Start)], [] },
    };

    /// <summary>
    /// The expected squares show the layout: the cursor starts on Bau, with Cua and Tom to its
    /// right, and Ca and Ga below Bau and Cua. In the stick recording 0.9 moves to Cua, 0.8 is
    /// still the same lean, 0.2 releases it, and 0.7 moves on to Tom.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_seat_pad_turns_presses_into_that_seats_commands(string name, GamepadState[] frames, PartyCommand[] expected)
    {
        Assert.NotNull(name);
        // Seat 0 holds the bank, so seat 1 is a staker and its A button places a chip; on the
        // banker's pad A shakes.
        var table = Seated(3, bankSeat: 0);
        var pad = new SeatPad(1);
        var commands = new List<PartyCommand>();
        // One pad reads all the frames, since it has to compare each with the one before.
        foreach (var frame in frames)
            pad.Read(frame, table.State, commands);
        Assert.Equal(expected, commands);
    }

    [Fact]
    public void The_bankers_pad_shakes_opens_and_hands_on()
    {
        var table = Seated(3, bankSeat: 0, dice: Roll(0, 0, 0));
        var banker = new SeatPad(0);
        var staker = new SeatPad(2);
        var commands = new List<PartyCommand>();
        GamepadState[] stakerFrames = [Pad(PadButtons.A), idle, Pad(PadButtons.A)];
        foreach (var frame in stakerFrames)
            staker.Read(frame, table.State, commands);
        // The table has not been given any command yet, so shake, open and pass come from the
        // buttons A, X and Y alone and not from the phase.
        GamepadState[] bankerFrames = [Pad(PadButtons.A), idle, Pad(PadButtons.X), idle, Pad(PadButtons.Y)];
        foreach (var frame in bankerFrames)
            banker.Read(frame, table.State, commands);
        Assert.Equal<PartyCommand>([new PlaceStake(2, Square.Bau, 1), new PlaceStake(2, Square.Bau, 1), new Shake(0), new Open(0), new PassBank(0)], commands);

        // Fed to the table, they play a round: two 1K chips on a triple of Bau pay 6 and the bank moves on.
        foreach (var command in commands)
            Accept(table, command, Actor.ForSeat(command.Seat));
        // Everyone starts at 5000. Two chips of 1 on a square shown three times win 2 × 3 = 6,
        // which the banker in seat 0 pays.
        Assert.Equal((5006L, 4994L, 1), (table.State.Seats[2]!.Balance, table.State.Seats[0]!.Balance, table.State.BankSeat));
    }

    [Fact]
    public void Pads_claim_seats_in_order_with_A_or_Start_and_let_go_with_B()
    {
        // Read returns true when the pad gains or gives up a seat and false when nothing changes.
        var claims = new PadClaims();
        int[] seats = [0, 1, 2];
        Assert.True(claims.Read(pad: 3, Pad(PadButtons.Start), seats));
        Assert.False(claims.Read(pad: 3, Pad(PadButtons.Start), seats));        // held, not pressed again
        Assert.False(claims.Read(pad: 5, Pad(PadButtons.X), seats));
        Assert.True(claims.Read(pad: 5, Pad(PadButtons.A), seats));
        Assert.Equal((0, 1), (claims.SeatOf(3), claims.SeatOf(5)));
        Assert.True(claims.Read(pad: 3, Pad(PadButtons.B), seats));
        Assert.Null(claims.SeatOf(3));
        // A newcomer gets the lowest free seat: pad 3 has just left seat 0, so pad 7 takes it, and
        // pad 3 coming back finds only seat 2.
        Assert.True(claims.Read(pad: 7, Pad(PadButtons.A), seats));
        Assert.Equal(0, claims.SeatOf(7));
        Assert.True(claims.Read(pad: 3, Pad(PadButtons.A), seats));
        Assert.Equal(2, claims.SeatOf(3));
        Assert.True(claims.Read(pad: 9, Pad(PadButtons.A), seats) is false && claims.SeatOf(9) is null);  // no seat left
    }
}
