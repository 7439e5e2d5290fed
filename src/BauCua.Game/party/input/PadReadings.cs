/*
 * Translates held buttons flag by flag through a table of pairs, so the two enums need not share
 * numeric values.
 */
using BauCua.Party.Input;

namespace BauCua.Game.Party.Input;

/// <summary>Turns the platform's reading of a gamepad into the party's.</summary>
internal static class PadReadings
{
    /// <summary>
    /// A platform button without a pair here is dropped from the result, so a newly supported
    /// button needs its own row.
    /// </summary>
    private static readonly (GamepadButtons Platform, PadButtons Party)[] buttons =
    [
        (GamepadButtons.A, PadButtons.A),
        (GamepadButtons.B, PadButtons.B),
        (GamepadButtons.X, PadButtons.X),
        (GamepadButtons.Y, PadButtons.Y),
        (GamepadButtons.LeftShoulder, PadButtons.LeftShoulder),
        (GamepadButtons.RightShoulder, PadButtons.RightShoulder),
        (GamepadButtons.Start, PadButtons.Start),
        (GamepadButtons.Back, PadButtons.Back),
        (GamepadButtons.Up, PadButtons.Up),
        (GamepadButtons.Down, PadButtons.Down),
        (GamepadButtons.Left, PadButtons.Left),
        (GamepadButtons.Right, PadButtons.Right),
    ];

    public static GamepadState ToParty(GamepadReading reading)
    {
        var held = PadButtons.None;
        foreach (var (platform, party) in buttons)
        {
            // Tests each flag separately, so buttons held together add up: A with Up gives
            // PadButtons.A | PadButtons.Up.
            if ((reading.Buttons & platform) != 0)
                held |= party;
        }
        // The stick values pass through unchanged, with no dead zone or scaling applied here.
        return new GamepadState(held, reading.StickX, reading.StickY);
    }
}
