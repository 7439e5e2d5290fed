using BauCua.Engine.Scenes;

namespace BauCua.Engine.Focus;

/// <summary>
/// The one button of a scene that Enter or Space (a gamepad's A) presses. It moves by <see cref="Move"/> among
/// the buttons that take presses now, stays on the top layer (the screen, or the shown modal group over it),
/// and follows a click. When its button is hidden it goes to the nearest one left; when a modal group opens it
/// goes to the group's first button, and when it closes it comes back to where it was on the layer below.
/// </summary>
public sealed class FocusRing
{
    private readonly Scene scene;
    private readonly List<ButtonNode> order = [];
    private readonly Dictionary<int, ButtonNode> remembered = [];
    private long seenVersion = -1;
    private int layer = int.MinValue;

    internal FocusRing(Scene scene) => this.scene = scene;

    /// <summary>The focused button, or null when the top layer has none to focus.</summary>
    public ButtonNode? Current { get; private set; }

    /// <summary>The buttons the focus can reach now, in reading order.</summary>
    public IReadOnlyList<ButtonNode> Order
    {
        get
        {
            Refresh();
            return order;
        }
    }

    /// <summary>Moves the focus; false when there is nowhere to go.</summary>
    public bool Move(FocusMove move)
    {
        Refresh();
        if (order.Count == 0)
            return false;
        var at = Current is null ? -1 : order.IndexOf(Current);
        var next = move switch
        {
            FocusMove.Next => order[(at + 1) % order.Count],
            FocusMove.Previous => order[at <= 0 ? order.Count - 1 : at - 1],
            // Nothing that way: the arrows go on in reading order, as Tab would.
            _ when Current is null || at < 0 => order[0],
            FocusMove.Up or FocusMove.Left => ReadingOrder.Nearest(Current, order, move) ?? order[at <= 0 ? order.Count - 1 : at - 1],
            _ => ReadingOrder.Nearest(Current, order, move) ?? order[(at + 1) % order.Count],
        };
        Set(next);
        return true;
    }

    /// <summary>Puts the focus on this button, as a click does; ignored for a button the focus cannot reach.</summary>
    public void FocusOn(ButtonNode button)
    {
        Refresh();
        if (order.Contains(button))
            Set(button);
    }

    /// <summary>Catches up with what changed in the scene since the last call: hidden buttons, opened or closed layers.</summary>
    public void Refresh()
    {
        if (scene.Version == seenVersion)
            return;
        scene.FocusableButtons(order);
        ReadingOrder.Sort(order);
        var top = scene.TopModalIndex;
        if (top != layer)
        {
            layer = top;
            Set(remembered.GetValueOrDefault(top) is { } back && order.Contains(back) ? back : FirstOf());
        }
        else if (Current is not null && !scene.Holds(Current))
        {
            Set(ReadingOrder.Nearest(Current, order) ?? FirstOf());
        }
        else if (Current is null)
        {
            Set(FirstOf());
        }
        seenVersion = scene.Version;
    }

    private ButtonNode? FirstOf()
    {
        foreach (var button in order)
        {
            if (button.FocusRole == FocusRole.First)
                return button;
        }
        return order.Count > 0 ? order[0] : null;
    }

    private void Set(ButtonNode? button)
    {
        if (Current == button)
            return;
        if (Current is not null)
            Current.Focused = false;
        Current = button;
        if (button is null)
            return;
        button.Focused = true;
        remembered[layer] = button;
    }
}
