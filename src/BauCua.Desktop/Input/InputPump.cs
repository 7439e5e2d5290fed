using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Engine.Focus;
using BauCua.Engine.Hosting;
using BauCua.Engine.Scenes;
using BauCua.Platform;
using System.Text;
using Raylib_cs;

namespace BauCua.Desktop.Input;

/// <summary>
/// Turns the window's mouse and keys into game input: a button is pressed when the mouse goes down and comes
/// up again over it; Escape is the back key; buttons with a shortcut take their key; typing "?" counts as F1.
/// Tab, Shift+Tab and the arrows move the focus, Enter and Space press it, save those keys a button of the
/// screen takes as its own (Space shakes on the table, Left and Right set the volume in the settings).
/// The mouse wheel presses PageUp or PageDown. With Ctrl held only Ctrl's own keys count.
/// </summary>
internal sealed class InputPump(GameHost host, PointerState pointer)
{
    private readonly List<(KeyboardKey Key, string Name)> shortcuts = [];
    private readonly HashSet<KeyboardKey> pressedKeys = [];
    private readonly StringBuilder typed = new();
    private readonly HashSet<KeyboardKey> claimed = [];

    private static readonly (KeyboardKey Key, FocusMove Move)[] arrows =
    [
        (KeyboardKey.Up, FocusMove.Up),
        (KeyboardKey.Down, FocusMove.Down),
        (KeyboardKey.Left, FocusMove.Left),
        (KeyboardKey.Right, FocusMove.Right),
    ];

    /// <summary>Reads the shortcuts of a freshly loaded scene.</summary>
    public void Attach(Scene scene)
    {
        shortcuts.Clear();
        pointer.Clear();
        foreach (var node in scene.Nodes)
        {
            // Escape goes in as the back key, which offers itself to these buttons first.
            // A panel's button may share its key with one under it: the key is pressed once, the host finds the button.
            if (node is ButtonNode { KeyName: { } name } && KeyNames.Parse(name) is { } key && key != KeyboardKey.Escape
                && !shortcuts.Contains((key, name)))
                shortcuts.Add((key, name));
        }
        claimed.Clear();
        foreach (var (key, _) in shortcuts)
            claimed.Add(key);
    }

    public void Poll(Scene scene, Letterbox letterbox)
    {
        var mouse = Raylib.GetMousePosition();
        var point = letterbox.ToCanvas(mouse);
        var over = letterbox.OnCanvas(mouse) ? scene.ButtonAt(point.X, point.Y) : null;
        pointer.Hovered = over;

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            pointer.Pressed = over;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            var pressed = pointer.Pressed;
            pointer.Pressed = null;
            if (pressed is not null && pressed == over)
                host.Press(pressed.Name);
        }

        if (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl))
        {
            if (WentDown(KeyboardKey.Q))
                host.AskQuit();
            return;
        }
        if (WentDown(KeyboardKey.Escape))
            host.PressBack();
        // Backspace erases letters on a screen that takes typing, and repeats while held as text fields do.
        if (WentDown(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            host.PressKey(IFrameInput.EraseKey);
        if (typed.Length > 0)
        {
            host.Type(typed.ToString());
            typed.Clear();
        }
        GamepadPoll.Poll(host);
        if (WentDown(KeyboardKey.Tab))
            host.MoveFocus(Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? FocusMove.Previous : FocusMove.Next);
        foreach (var (key, move) in arrows)
        {
            if (FocusKey(key))
                host.MoveFocus(move);
        }
        if (FocusKey(KeyboardKey.Enter) || FocusKey(KeyboardKey.KpEnter) || FocusKey(KeyboardKey.Space))
            host.PressFocused();
        foreach (var (key, name) in shortcuts)
        {
            if (WentDown(key))
                host.PressShortcut(name);
        }
        // The wheel turns pages as PageUp and PageDown do, wherever a screen has them.
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            host.PressShortcut(wheel > 0 ? nameof(KeyboardKey.PageUp) : nameof(KeyboardKey.PageDown));
    }

    private bool FocusKey(KeyboardKey key) => WentDown(key) && !claimed.Contains(key);

    private static bool Held(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    /// <summary>Takes in the keys pressed since the last frame; call once a frame before anything asks.</summary>
    public void ReadKeys()
    {
        // The library's queue keeps a key pressed and released between two frames, which the
        // key-state query would miss.
        pressedKeys.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            pressedKeys.Add((KeyboardKey)key);
        // "?" sits on a different key in each keyboard layout; the typed character counts as its key.
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            if (character == KeyNames.ShortcutsCharacter)
                pressedKeys.Add(KeyNames.ShortcutsKey);
            if (Rune.IsValid(character))
                typed.Append(char.ConvertFromUtf32(character));
        }
    }

    public bool WentDown(KeyboardKey key) => pressedKeys.Contains(key);

}
