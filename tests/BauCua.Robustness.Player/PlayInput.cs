namespace BauCua.Robustness.Player;

/// <summary>What kind of thing a player, or a careless caller, does to the game.</summary>
public enum InputKind
{
    /// <summary>Presses a scene button through its binding, as a click on it would.</summary>
    Press,

    /// <summary>Presses the button whose shortcut has this key name, as the keyboard does.</summary>
    Key,

    /// <summary>Calls the scene controller's <c>click</c> directly with a text, which may be no command at all.</summary>
    Click,

    /// <summary>Calls one of the table's public operations directly, whatever its button shows.</summary>
    Call,

    /// <summary>One frame of the given length.</summary>
    Frame,

    /// <summary>The back key goes down, then one frame.</summary>
    BackKey,

    /// <summary>One frame, then the Table scene is loaded afresh.</summary>
    Reload,

    /// <summary>The game is killed and started again on what its store last wrote.</summary>
    Restart,
}

/// <summary>One input: its kind, the button, text or operation it names, and a frame's length.</summary>
public readonly record struct PlayInput(InputKind Kind, string? Text = null, double Seconds = 0)
{
    public override string ToString() => Kind switch
    {
        InputKind.Frame => $"Frame {Seconds:0.####}s",
        InputKind.Click => Text is null ? "Click null" : $"Click \"{Text.Replace("\0", "\\0").Replace("\n", "\\n")}\"",
        InputKind.Press or InputKind.Key or InputKind.Call => $"{Kind} {Text}",
        _ => Kind.ToString(),
    };
}
