using BauCua.Game.Party.Input;
using BauCua.Party.Input;

namespace BauCua.Game.Party.Setup;

/// <summary>
/// The set-up screen's input from this computer: the keyboard's typing goes to the name being edited, and a
/// gamepad that presses A or Start claims the next seat no pad plays (B lets it go). Another source of seats
/// (players joining over the network) feeds the same screen beside it.
/// </summary>
internal sealed class LocalSeatInput(IFrameInput input, PadClaims claims, PartySetupScreen screen)
{
    /// <summary>Reads one frame's typing and gamepads.</summary>
    public void Read()
    {
        var typed = input.Typed;
        var erase = input.GetKeyDown(IFrameInput.EraseKey);
        if (typed.Length > 0 || erase)
            screen.Type(typed, erase);
        for (var slot = 0; slot < IFrameInput.GamepadSlots; slot++)
        {
            var reading = input.Gamepad(slot);
            if (reading.Connected && claims.Read(slot, PadReadings.ToParty(reading), SeatsInOrder()))
                screen.ClaimedBy();
        }
    }

    private int[] SeatsInOrder() => [.. Enumerable.Range(0, screen.Draft.Seats.Count)];
}
