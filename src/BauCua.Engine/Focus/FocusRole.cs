namespace BauCua.Engine.Focus;

/// <summary>How a button takes part in the focus ring; a scene file sets it with <c>"focus"</c>.</summary>
public enum FocusRole
{
    /// <summary>Reached by the focus in reading order.</summary>
    Normal,

    /// <summary>Holds the focus when its layer opens (the screen, or the modal group it lies in).</summary>
    First,

    /// <summary>Never focused: a veil or backdrop that a click anywhere presses.</summary>
    Skip,
}
