using BauCua.Engine.Focus;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Hosting;

public partial class GameHost
{
    /// <summary>The shortcut name of buttons that take the back key before the components do.</summary>
    public const string BackShortcut = "Escape";

    /// <summary>
    /// Presses the named button as a click would, the focus moving to it; false when it is unknown, hidden,
    /// switched off or under a shown modal group.
    /// </summary>
    public bool Press(string buttonName) =>
        CurrentSceneObject?.PressableButton(buttonName) is { } button && Click(button);

    /// <summary>The focused button of the current scene, or null.</summary>
    public ButtonNode? Focused
    {
        get
        {
            CurrentSceneObject?.Focus.Refresh();
            return CurrentSceneObject?.Focus.Current;
        }
    }

    /// <summary>Moves the focus (Tab, Shift+Tab, the arrows, a d-pad); false when nothing can take it.</summary>
    public bool MoveFocus(FocusMove move)
    {
        activity++;
        return CurrentSceneObject?.Focus.Move(move) == true;
    }

    /// <summary>Presses the focused button (Enter, Space, a gamepad's A); false when there is none or it takes no press now.</summary>
    public bool PressFocused() =>
        Focused is { } button && CurrentSceneObject!.PressableButton(button.Name) == button && Call(button);

    /// <summary>Presses the first pressable button whose shortcut has this name; false when there is none.</summary>
    public bool PressShortcut(string keyName) =>
        CurrentSceneObject?.ButtonForKey(keyName) is { } button && Call(button);

    /// <summary>
    /// The back key (Escape). A shown button with the <see cref="BackShortcut"/> shortcut takes it first, as an
    /// overlay closing does; only when none does, the components see the back key on the next step.
    /// </summary>
    public void PressBack()
    {
        if (!PressShortcut(BackShortcut))
            PressKey(IFrameInput.BackKey);
    }

    private bool Click(ButtonNode button)
    {
        CurrentSceneObject!.Focus.FocusOn(button);
        return Call(button);
    }

    /// <summary>Presses a button of the current scene as a click would, the focus moving to it, when it is shown and switched on; false otherwise.</summary>
    public bool Press(ButtonNode button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return Click(button);
    }

    // A button, not a delegate: a press makes no object.
    private bool Call(ButtonNode button)
    {
        activity++;
        bool result;
        depth++;
        try
        {
            result = button.TryPress();
        }
        finally
        {
            depth--;
        }
        AfterCall();
        return result;
    }

    // What a call from outside a frame leaves for its end: the scene switch it asked for, the focus caught up.
    private void AfterCall()
    {
        if (depth == 0 && pendingScene is not null)
            ApplyPendingLoad();
        CurrentSceneObject?.Focus.Refresh();
    }
}
