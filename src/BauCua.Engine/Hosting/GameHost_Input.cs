using BauCua.Platform;

namespace BauCua.Engine.Hosting;

public partial class GameHost : IFrameInput
{
    private HashSet<int> keysNext = [];
    private HashSet<int> keysNow = [];
    private string typedNext = "";
    private string typedNow = "";
    private readonly GamepadReading[] gamepads = new GamepadReading[IFrameInput.GamepadSlots];

    /// <summary>
    /// Marks a key as gone down; it counts as down during the next <see cref="Step"/> only. Ignored while a
    /// modal group is shown: the components are under it.
    /// </summary>
    public void PressKey(int keyCode)
    {
        activity++;
        if (CurrentSceneObject?.ModalShown != true)
            keysNext.Add(keyCode);
    }

    public bool GetKeyDown(int keyCode) => keysNow.Contains(keyCode);

    public string Typed => typedNow;

    public GamepadReading Gamepad(int slot) => (uint)slot < (uint)gamepads.Length ? gamepads[slot] : default;

    /// <summary>Sets what a gamepad slot holds from the next <see cref="Step"/> on, until it is set again.</summary>
    public void SetGamepad(int slot, GamepadReading reading)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, gamepads.Length);
        // A pad that changed is input: the game is not at rest while someone is playing on it.
        if (gamepads[slot] == reading)
            return;
        gamepads[slot] = reading;
        activity++;
    }

    /// <summary>
    /// Takes in characters typed on the keyboard; they count as typed during the next <see cref="Step"/> only.
    /// Ignored while a modal group is shown, as keys are.
    /// </summary>
    public void Type(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        if (characters.Length > 0 && CurrentSceneObject?.ModalShown != true)
        {
            typedNext += characters;
            activity++;
        }
    }
}
