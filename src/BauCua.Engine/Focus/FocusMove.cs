namespace BauCua.Engine.Focus;

/// <summary>
/// Where a key or a gamepad's d-pad moves the focus: to the next or previous button in reading order (Tab,
/// Shift+Tab), or to the nearest button that way on the screen (the arrows, the d-pad).
/// </summary>
public enum FocusMove
{
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
}
