namespace BauCua.Game.Table;

// The table's timed sequences. Each call makes a new, independent run; StartCoroutine starts it.
public sealed partial class choi
{
    // Waits after a placed chip, by chip code; they have no visible effect.
    internal IEnumerator<Wait> timer() => Pause(0.4);
    internal IEnumerator<Wait> timer2() => Pause(0.4);
    internal IEnumerator<Wait> timer3() => Pause(0.4);
    internal IEnumerator<Wait> timer4() => Pause(0.5);
    internal IEnumerator<Wait> timer5() => Pause(0.4);
    internal IEnumerator<Wait> timer6() => Pause(0.4);
    internal IEnumerator<Wait> timer7() => Pause(0.4);
    internal IEnumerator<Wait> timer8() => Pause(0.4);
    internal IEnumerator<Wait> timer99() => Pause(0.4);

    internal IEnumerator<Wait> hon6lan() => Pause(RefusalSeconds);
    internal IEnumerator<Wait> khongdudiem() => Pause(RefusalSeconds);
    internal IEnumerator<Wait> timer9() => Pause(1);
    internal IEnumerator<Wait> timer10() => Pause(1);

    internal IEnumerator<Wait> timecouter()
    {
        yield return Wait.Seconds(1);
        yield return Wait.Seconds(2);
    }

    internal IEnumerator<Wait> timecouter2()
    {
        yield return Wait.Seconds(1.3);
        yield return Wait.Seconds(2);
    }

    /// <summary>The particle burst of an opening, for 1.5 s.</summary>
    internal IEnumerator<Wait> timecouter3()
    {
        particlehoa.Visible = true;
        yield return Wait.Seconds(1.5);
        particlehoa.Visible = false;
    }

    /// <summary>The shaking sound, a moment after the shake starts.</summary>
    internal IEnumerator<Wait> lac()
    {
        yield return Wait.Seconds(0.4);
        nhaclac.Play();
    }

    /// <summary>Locks the shake/open button briefly, then clears the last opening's dice and plate.</summary>
    internal IEnumerator<Wait> ancon()
    {
        btnXoc.Interactable = false;
        yield return Wait.Seconds(0.3);
        btnXoc.Interactable = true;
        ivR1.Visible = false;
        ivR2.Visible = false;
        ivR3.Visible = false;
        ivDia.Visible = false;
    }

    internal IEnumerator<Wait> tien4()
    {
        yield return Wait.Seconds(0.5);
        nhaclac.Play();
    }

    /// <summary>The result banner, half a second after an opening: it reports the opening that started it.</summary>
    internal IEnumerator<Wait> tienlai()
    {
        // Held from the start: a forced pair's first banner starts before its generator credits the record.
        OpeningRecord report = opening;
        yield return Wait.Seconds(0.5);
        ShowBanner(report);
    }

    private static IEnumerator<Wait> Pause(double seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
