namespace BauCua.Platform;

/// <summary>An animation controller with boolean parameters; the scene data says what each parameter plays.</summary>
public interface IAnimator
{
    string Name { get; }

    void SetBool(string parameter, bool value);

    bool GetBool(string parameter);
}
