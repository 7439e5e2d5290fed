namespace BauCua.Platform;

/// <summary>A shown/hidden text.</summary>
public interface ITextLabel : ISceneObject
{
    string Text { get; set; }

    /// <summary>Shows an amount; its text is made only when it is drawn or read.</summary>
    void ShowAmount(Amount amount) => Text = amount.ToString();
}
