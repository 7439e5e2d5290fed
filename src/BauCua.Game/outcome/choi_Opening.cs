#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game.Table;

public sealed partial class choi
{
    internal const string ShakeParam = "isShake";
    internal const string OpenParam = "isOpen";

    // Entries of lsButton.
    private const int ButtonAfterShake = 0;
    private const int ButtonAfterOpen = 1;
    private const int LidAfterShake = 2;
    private const int LidAfterOpen = 3;

    /// <summary>Shakes the bowl when it is not ready to be opened, opens it when it is.</summary>
    internal void ShakeOrOpen()
    {
        if (readyToOpen)
            open();
        else
            shake();
    }

    /// <summary>Opens at once; in operator mode Bau and Cua cannot come up.</summary>
    internal void OpenBauCua() => openForcedPair(getResultbaucua);

    /// <summary>Opens at once; in operator mode Tom and Ca cannot come up.</summary>
    internal void OpenTomCa() => openForcedPair(getResulttomca);

    /// <summary>Opens at once; in operator mode Ca, Ga and Nai cannot come up.</summary>
    internal void OpenGaNai() => openForcedPair(getResultganai);

    private void shake()
    {
        particlehoa.Visible = false;
        mobang.Visible = false;
        readyToOpen = true;
        rule6 = 1;
        btnXoc.Sprite = lsButton[ButtonAfterShake];
        aniNap.SetBool(ShakeParam, true);
        aniNap.SetBool(OpenParam, false);
        ivNap_2.Visible = false;
        ivNap.Sprite = lsButton[LidAfterShake];

        // The stakes of the finished turn were taken when placed and settled at the opening.
        conendat = 1;
        hasBet = false;
        betBau = betCua = betTom = betCa = betGa = betNai = 0;
        chipsBau = chipsCua = chipsTom = chipsCa = chipsGa = chipsNai = 0;
        hideTien();

        if (bien)
            showRules();
        else
            hideRules();
        StartCoroutine(lac());
        StartCoroutine(ancon());
        condi.Visible = false;
        nutbien.Visible = true;
    }

    private void open()
    {
        beginOpening();
        StartCoroutine(timecouter3());
        condi.Visible = true;
        mobang.Visible = true;
        nhaclac.Stop();
        ivR1.Visible = true;
        ivR2.Visible = true;
        ivR3.Visible = true;
        ivDia.Visible = true;
        ivNap.Sprite = lsButton[LidAfterOpen];
        nutbien.Visible = false;
        readyToOpen = false;
        btnXoc.Sprite = lsButton[ButtonAfterOpen];
        aniNap.SetBool(ShakeParam, false);
        aniNap.SetBool(OpenParam, true);
        ivNap_2.Visible = true;
        runSchedule();
        StartCoroutine(tienlai());
        hideRules();
        conendat = 2;
        rule6 = 1;
        finishOpening();
    }

    private void openForcedPair(Action forcedPairGenerator)
    {
        beginOpening();
        StartCoroutine(timecouter3());
        StartCoroutine(tienlai());
        condi.Visible = true;
        nhaclac.Stop();
        mobang.Visible = true;
        ivNap.Sprite = lsButton[LidAfterOpen];
        nutbien.Visible = false;
        readyToOpen = false;
        btnXoc.Sprite = lsButton[ButtonAfterOpen];
        ivNap_2.Visible = true;
        aniNap.SetBool(ShakeParam, false);
        aniNap.SetBool(OpenParam, true);
        conendat = 2;
        if (bien)
            forcedPairGenerator();
        else
            getResult();
        hideRules();
        // Both banner runs step at the same moment and write the same text.
        StartCoroutine(tienlai());
        finishOpening();
    }
}
