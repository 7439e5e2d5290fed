using System.Globalization;
using BauCua.Platform;

namespace BauCua.E2e.PadReplay;

/// <summary>One step of a recording: a pad's buttons pressed (held one frame, let go the next), or a wait.</summary>
internal readonly record struct PadStep(int Slot, GamepadButtons Buttons, bool Wait);

/// <summary>
/// A recording of gamepads, one step a line: "SLOT BUTTON[+BUTTON…]" presses those buttons of the pad in that
/// slot; "wait" holds the replay until the test says go. "#" starts a comment.
/// </summary>
internal static class PadRecording
{
    public static PadStep[] Read(string path) =>
        [.. File.ReadLines(path)
            .Select(line => line.Split('#')[0].Trim())
            .Where(line => line.Length > 0)
            .Select(Step)];

    private static PadStep Step(string line)
    {
        if (line == "wait")
            return new PadStep(0, GamepadButtons.None, Wait: true);
        var parts = line.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var slot))
            throw new FormatException($"a pad step is \"SLOT BUTTONS\" or \"wait\", not \"{line}\"");
        var buttons = parts[1].Split('+').Aggregate(GamepadButtons.None, (held, name) => held | Enum.Parse<GamepadButtons>(name.Trim()));
        return new PadStep(slot, buttons, Wait: false);
    }
}
