using BauCua.Game.Sequences;

namespace BauCua.Game.Table;

// The table's timed sequences. Each call makes a new, independent run; StartCoroutine starts it.
#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    // Waits after a placed chip, by chip code; they have no visible effect.
#pragma warning disable IDE1006 // the game's own names
    internal IEnumerator<Wait> timer() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer2() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer3() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer4() => Sequence.Pause(0.5);
    internal IEnumerator<Wait> timer5() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer6() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer7() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer8() => Sequence.Pause(0.4);
    internal IEnumerator<Wait> timer99() => Sequence.Pause(0.4);

    internal IEnumerator<Wait> hon6lan() => Sequence.Pause(RefusalSeconds);
    internal IEnumerator<Wait> khongdudiem() => Sequence.Pause(RefusalSeconds);
    internal IEnumerator<Wait> timer9() => Sequence.Pause(1);
    internal IEnumerator<Wait> timer10() => Sequence.Pause(1);
    internal IEnumerator<Wait> timecouter() => Sequence.Pause(1, 2);
    internal IEnumerator<Wait> timecouter2() => Sequence.Pause(1.3, 2);

    /// <summary>The particle burst of an opening, for 1.5 s.</summary>
    internal IEnumerator<Wait> timecouter3()
#pragma warning restore IDE1006
    {
        particlehoa.Visible = true;
        yield return Wait.Seconds(1.5);
        particlehoa.Visible = false;
    }

    /// <summary>The shaking sound, a moment after the shake starts.</summary>
#pragma warning disable IDE1006 // the game's own names
    internal IEnumerator<Wait> lac()
#pragma warning restore IDE1006
    {
        yield return Wait.Seconds(0.4);
        nhaclac.Play();
    }

    /// <summary>Locks the shake/open button briefly, then clears the last opening's dice and plate.</summary>
#pragma warning disable IDE1006 // the game's own names
    internal IEnumerator<Wait> ancon()
#pragma warning restore IDE1006
    {
        btnXoc.Interactable = false;
        yield return Wait.Seconds(0.3);
        btnXoc.Interactable = true;
        ivR1.Visible = false;
        ivR2.Visible = false;
        ivR3.Visible = false;
        ivDia.Visible = false;
    }

#pragma warning disable IDE1006 // the game's own names
    internal IEnumerator<Wait> tien4()
#pragma warning restore IDE1006
    {
        yield return Wait.Seconds(0.5);
        nhaclac.Play();
    }
}
