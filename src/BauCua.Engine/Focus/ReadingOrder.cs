using BauCua.Engine.Scenes;

namespace BauCua.Engine.Focus;

/// <summary>Orders buttons as a page is read, row by row and left to right, and finds the nearest one in a direction.</summary>
internal static class ReadingOrder
{
    /// <summary>Sorts in place: rows top to bottom, a button joining a row when its centre lies within the row's first button's height.</summary>
    public static void Sort(List<ButtonNode> buttons)
    {
        // By hand: the list is short, and the library's sort with a comparer allocates every call, every frame.
        InsertionSort(buttons, 0, buttons.Count, byRows: false);
        var start = 0;
        while (start < buttons.Count)
        {
            var first = buttons[start];
            var end = start + 1;
            while (end < buttons.Count && CentreY(buttons[end]) - CentreY(first) < first.Rect.H / 2)
                end++;
            InsertionSort(buttons, start, end, byRows: true);
            start = end;
        }
    }

    private static void InsertionSort(List<ButtonNode> buttons, int start, int end, bool byRows)
    {
        for (var i = start + 1; i < end; i++)
        {
            var item = buttons[i];
            var key = byRows ? item.Rect.X : CentreY(item);
            var j = i - 1;
            while (j >= start && (byRows ? buttons[j].Rect.X : CentreY(buttons[j])) > key)
            {
                buttons[j + 1] = buttons[j];
                j--;
            }
            buttons[j + 1] = item;
        }
    }

    /// <summary>
    /// The button nearest to <paramref name="from"/> that lies that way (within 45°), the distance across the move counting
    /// double so that a button straight ahead wins over a closer one off to the side; null when none does.
    /// </summary>
    public static ButtonNode? Nearest(ButtonNode from, IReadOnlyList<ButtonNode> buttons, FocusMove move)
    {
        ButtonNode? best = null;
        var bestScore = float.MaxValue;
        var (fx, fy) = (CentreX(from), CentreY(from));
        foreach (var button in buttons)
        {
            if (button == from)
                continue;
            var dx = CentreX(button) - fx;
            var dy = CentreY(button) - fy;
            var (ahead, across) = move switch
            {
                FocusMove.Up => (-dy, dx),
                FocusMove.Down => (dy, dx),
                FocusMove.Left => (-dx, dy),
                _ => (dx, dy),
            };
            // Only what lies within 45° of the way asked counts as lying that way.
            if (ahead < 1 || MathF.Abs(across) > ahead)
                continue;
            var score = ahead + 2 * MathF.Abs(across);
            if (score < bestScore)
                (best, bestScore) = (button, score);
        }
        return best;
    }

    /// <summary>The button whose centre lies nearest to <paramref name="from"/>'s, any way; null when there is none.</summary>
    public static ButtonNode? Nearest(ButtonNode from, IReadOnlyList<ButtonNode> buttons)
    {
        ButtonNode? best = null;
        var bestDistance = float.MaxValue;
        foreach (var button in buttons)
        {
            var dx = CentreX(button) - CentreX(from);
            var dy = CentreY(button) - CentreY(from);
            var distance = dx * dx + dy * dy;
            if (button != from && distance < bestDistance)
                (best, bestDistance) = (button, distance);
        }
        return best;
    }

    public static float CentreX(ButtonNode b) => b.Rect.X + b.Rect.W / 2;

    public static float CentreY(ButtonNode b) => b.Rect.Y + b.Rect.H / 2;
}
