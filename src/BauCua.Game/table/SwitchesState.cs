namespace BauCua.Game.Table;

/// <summary>
/// The table's switches: the music, operator mode and the second operator switch. Written by the music command,
/// <c>mobien</c>, <c>moCT</c> and scene start, each through its method here; none is stored.
/// </summary>
internal sealed class SwitchesState
{
    /// <summary>Whether the music plays: on from construction, switched by <see cref="ToggleMusic"/>.</summary>
    public bool MusicOn { get; private set; } = true;

    /// <summary>Operator mode: the forced-pair buttons open with outcomes that miss their pair.</summary>
    public bool OperatorMode { get; private set; }

    /// <summary>Toggled by <c>moCT</c> and read by nothing: the switch has no effect. Kept on purpose; do not remove it as unused.</summary>
    public bool Second { get; private set; }

    /// <summary>The music command.</summary>
    public void ToggleMusic() => MusicOn = !MusicOn;

    /// <summary><c>mobien</c>, once operator rights were checked.</summary>
    public void ToggleOperatorMode() => OperatorMode = !OperatorMode;

    /// <summary><c>moCT</c>.</summary>
    public void ToggleSecond() => Second = !Second;

    /// <summary>Scene start: both operator switches off.</summary>
    public void OperatorOff()
    {
        OperatorMode = false;
        Second = false;
    }
}
