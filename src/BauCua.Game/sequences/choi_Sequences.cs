using BauCua.Game.Sequences;

namespace BauCua.Game.Table;

// The table's timed sequences. Each call makes a new, independent run; StartCoroutine starts it. The runs come
// from each sequence's script, made on its first start, so a turn's sequences make nothing once they have run.
public sealed partial class choi
{
    private StepScript<choi>? pause04, pause05, pause1, timecouterSteps, timecouter2Steps, timecouter3Steps, lacSteps, anconSteps, tien4Steps, tienlaiSteps;

    // Waits after a placed chip, by chip code; they have no visible effect.
    internal IEnumerator<Wait> timer() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer2() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer3() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer4() => Pause(ref pause05, 0.5);
    internal IEnumerator<Wait> timer5() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer6() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer7() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer8() => Pause(ref pause04, 0.4);
    internal IEnumerator<Wait> timer99() => Pause(ref pause04, 0.4);

    internal IEnumerator<Wait> hon6lan() => Pause(ref pause1, RefusalSeconds);
    internal IEnumerator<Wait> khongdudiem() => Pause(ref pause1, RefusalSeconds);
    internal IEnumerator<Wait> timer9() => Pause(ref pause1, 1);
    internal IEnumerator<Wait> timer10() => Pause(ref pause1, 1);
    internal IEnumerator<Wait> timecouter() => (timecouterSteps ??= StepScript<choi>.Pause(this, 1, 2)).Start();
    internal IEnumerator<Wait> timecouter2() => (timecouter2Steps ??= StepScript<choi>.Pause(this, 1.3, 2)).Start();

    /// <summary>The particle burst of an opening, for 1.5 s.</summary>
    internal IEnumerator<Wait> timecouter3() => (timecouter3Steps ??= new(this,
    [
        (static (choi t, ref object? _) => t.particlehoa.Visible = true, 1.5),
        (static (choi t, ref object? _) => t.particlehoa.Visible = false, null),
    ])).Start();

    /// <summary>The shaking sound, a moment after the shake starts.</summary>
    internal IEnumerator<Wait> lac() => (lacSteps ??= new(this,
    [
        (null, 0.4),
        (static (choi t, ref object? _) => t.nhaclac.Play(), null),
    ])).Start();

    /// <summary>Locks the shake/open button briefly, then clears the last opening's dice and plate.</summary>
    internal IEnumerator<Wait> ancon() => (anconSteps ??= new(this,
    [
        (static (choi t, ref object? _) => t.btnXoc.Interactable = false, 0.3),
        (static (choi t, ref object? _) => t.ClearLastDice(), null),
    ])).Start();

    internal IEnumerator<Wait> tien4() => (tien4Steps ??= new(this,
    [
        (null, 0.5),
        (static (choi t, ref object? _) => t.nhaclac.Play(), null),
    ])).Start();

    /// <summary>The result banner, half a second after an opening: it reports the opening that started it.</summary>
    internal IEnumerator<Wait> tienlai() => (tienlaiSteps ??= new(this,
    [
        (static (choi t, ref object? held) => held = t.HoldOpening(), 0.5),
        (static (choi t, ref object? held) => t.ShowBanner((OpeningRecord)held!), null),
    ],
    static (_, held) => ReleaseOpening((OpeningRecord?)held))).Start();

    private IEnumerator<Wait> Pause(ref StepScript<choi>? script, double seconds) => (script ??= StepScript<choi>.Pause(this, seconds)).Start();

    private void ClearLastDice()
    {
        btnXoc.Interactable = true;
        ivR1.Visible = false;
        ivR2.Visible = false;
        ivR3.Visible = false;
        ivDia.Visible = false;
    }
}
