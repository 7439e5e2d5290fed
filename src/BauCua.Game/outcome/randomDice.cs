using System.Globalization;

namespace BauCua.Game.Outcome;

/// <summary>
/// Rolls three dice onto three big and three small pictures, either plainly or with the same kind of
/// forced die as the table. Touches no stake and no balance; the rules screen uses it as a demonstration.
/// </summary>
public sealed class randomDice : SceneComponent
{
    // Offsets added to the previous outcome's sum, by the roll counter mod 3.
    private static readonly int[] rollOffsets = [0, 1, 2];

    /// <summary>One big die image per symbol, in symbol order.</summary>
    [ExactCount(6)] public ISpriteList ls = null!;

    /// <summary>One small die image per symbol, in symbol order.</summary>
    [MinCount(6), Covers(nameof(ls))] public ISpriteList ls2 = null!;

    /// <summary>Big picture of die 1.</summary>
    public IPicture ivR1 = null!;
    /// <summary>Big picture of die 2.</summary>
    public IPicture ivR2 = null!;
    /// <summary>Big picture of die 3.</summary>
    public IPicture ivR3 = null!;

    /// <summary>Small picture of die 1.</summary>
    public IPicture ivR11 = null!;
    /// <summary>Small picture of die 2.</summary>
    public IPicture ivR22 = null!;
    /// <summary>Small picture of die 3.</summary>
    public IPicture ivR33 = null!;

    // The same dice and forcing step as the table's generators, with this component's own offsets.
    private readonly DiceState dice = new();

    internal int roll1 => dice.Roll1;
    internal int roll2 => dice.Roll2;
    internal int roll3 => dice.Roll3;
    internal int[] faces => dice.Faces;
    internal int biasValue => dice.Bias;
    /// <summary>Forced rolls since the component started.</summary>
    internal int rollCount => dice.Runs;

    /// <inheritdoc />
    public override void Start() => dice.ResetRuns();

    /// <summary>Bound to a button: a roll with the forced die onto this component's own pictures.</summary>
    public void Roll() => ranGetResult(ls, ls2, ivR1, ivR2, ivR3, ivR11, ivR22, ivR33);

    /// <summary>Bound to a button: a plain roll onto this component's own pictures.</summary>
    public void RollPlain() => ranGetResultRules(ls, ls2, ivR1, ivR2, ivR3, ivR11, ivR22, ivR33);

    /// <summary>Rolls with one die forced from the previous outcome and the roll count, logging both.</summary>
    public void ranGetResult(ISpriteList a, ISpriteList b, IPicture big1, IPicture big2, IPicture big3,
        IPicture small1, IPicture small2, IPicture small3)
    {
        dice.Draw(Platform.Random, 0, a.Count);
        dice.ForceOneDie(rollOffsets);
        Platform.Log.LogWarning("rollNo:" + rollCount.ToString(CultureInfo.InvariantCulture));
        dice.Land();
        Platform.Log.Log(biasValue.ToString(CultureInfo.InvariantCulture));
        Show(a, b, big1, big2, big3, small1, small2, small3);
    }

    /// <summary>Rolls three fair dice; no log, and the forcing state stays as it is.</summary>
    public void ranGetResultRules(ISpriteList a, ISpriteList b, IPicture big1, IPicture big2, IPicture big3,
        IPicture small1, IPicture small2, IPicture small3)
    {
        dice.Draw(Platform.Random, 0, a.Count);
        dice.Land();
        Show(a, b, big1, big2, big3, small1, small2, small3);
    }

    private void Show(ISpriteList a, ISpriteList b, IPicture big1, IPicture big2, IPicture big3,
        IPicture small1, IPicture small2, IPicture small3)
    {
        big1.Sprite = a[faces[0]];
        big2.Sprite = a[faces[1]];
        big3.Sprite = a[faces[2]];
        small1.Sprite = b[faces[0]];
        small2.Sprite = b[faces[1]];
        small3.Sprite = b[faces[2]];
    }
}
