using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>One chip: its code in <c>itien</c>, its value in balance units, and the sequence started per placed chip.</summary>
    private sealed record Chip(int Code, int Value, Func<choi, IEnumerator<Wait>> Placed);

    /// <summary>Indexed by chip code − 1, which is also the chip's image in ivTien. The 2k and 5k chips came last.</summary>
    private static readonly Chip[] chips =
    [
        new(1, 1, t => t.timer()),
        new(2, 10, t => t.timer2()),
        new(3, 20, t => t.timer3()),
        new(4, 50, t => t.timer4()),
        new(5, 100, t => t.timer5()),
        new(6, 200, t => t.timer6()),
        new(7, 500, t => t.timer7()),
        new(8, 2, t => t.timer8()),
        new(9, 5, t => t.timer99()),
    ];

    /// <summary>The chip buttons' frames, khungtien1 to khungtien9.</summary>
    private IPicture[]? chipFrames;

    /// <summary>Chip values in the order of the chip buttons and their frames, khungtien1 to khungtien9.</summary>
    private static readonly int[] frameOrder = [1, 2, 5, 10, 20, 50, 100, 200, 500];

    /// <summary>Selects the 1k chip and marks its frame as the selected one.</summary>
    public void betTien1k() => SelectChip(1);
    /// <summary>Selects the 2k chip.</summary>
    public void betTien2k() => SelectChip(2);
    /// <summary>Selects the 5k chip.</summary>
    public void betTien5k() => SelectChip(5);
    /// <summary>Selects the 10k chip.</summary>
    public void betTien10k() => SelectChip(10);
    /// <summary>Selects the 20k chip.</summary>
    public void betTien20k() => SelectChip(20);
    /// <summary>Selects the 50k chip.</summary>
    public void betTien50k() => SelectChip(50);
    /// <summary>Selects the 100k chip.</summary>
    public void betTien100k() => SelectChip(100);
    /// <summary>Selects the 200k chip.</summary>
    public void betTien200k() => SelectChip(200);
    /// <summary>Selects the 500k chip.</summary>
    public void betTien500k() => SelectChip(500);

    // Every chip button moves the selected frame to itself, so the player always sees which chip is in hand.
    private void SelectChip(int value)
    {
        Stakes.SelectChip(ChipWorth(value).Code);
        int selected = Array.IndexOf(frameOrder, value);
        // The references are filled before the scene starts and never replaced, so the list is made once.
        IPicture[] frames = chipFrames ??= [khungtien1, khungtien2, khungtien3, khungtien4, khungtien5, khungtien6, khungtien7, khungtien8, khungtien9];
        for (int i = 0; i < frames.Length; i++)
            frames[i].Sprite = khungtien[i == selected ? 1 : 0];
        // The chip is taken in hand all the same; its stakes will be refused, and the player hears why now.
        if (value > balance)
            SayRefused(MessageIds.ChipAboveBalance);
    }

    // A loop, not a search with a lambda: the lambda would capture the value and allocate on every chip press.
    private static Chip ChipWorth(int value)
    {
        foreach (Chip chip in chips)
        {
            if (chip.Value == value)
                return chip;
        }
        throw new ArgumentOutOfRangeException(nameof(value), value, "no chip has this value");
    }

    /// <summary>The chip of a chip code, or null for 0 (no chip selected) and any other code.</summary>
    private static Chip? ChipOf(int code) => code >= 1 && code <= chips.Length ? chips[code - 1] : null;
}
