namespace BauCua.Game.Table;

public sealed partial class choi
{
    internal const string ShakeParam = "isShake";
    internal const string OpenParam = "isOpen";

    // Entries of lsButton.
    private const int buttonAfterShake = 0;
    private const int buttonAfterOpen = 1;
    private const int lidAfterShake = 2;
    private const int lidAfterOpen = 3;

    /// <summary>Shakes the bowl when it is not ready to be opened, opens it when it is.</summary>
    internal void ShakeOrOpen()
    {
        if (Turn.ReadyToOpen)
            Open();
        else
            Shake();
    }

    /// <summary>Opens at once; in operator mode Bau and Cua cannot come up.</summary>
    internal void OpenBauCua() => OpenForcedPair(getResultbaucua);

    /// <summary>Opens at once; in operator mode Tom and Ca cannot come up.</summary>
    internal void OpenTomCa() => OpenForcedPair(getResulttomca);

    /// <summary>Opens at once; in operator mode Ca, Ga and Nai cannot come up.</summary>
    internal void OpenGaNai() => OpenForcedPair(getResultganai);

    private void Shake()
    {
        particlehoa.Visible = false;
        mobang.Visible = false;
        Turn.Shaken();
        btnXoc.Sprite = lsButton[buttonAfterShake];
        aniNap.SetBool(ShakeParam, true);
        aniNap.SetBool(OpenParam, false);
        ivNap_2.Visible = false;
        ivNap.Sprite = lsButton[lidAfterShake];

        // The stakes of the finished turn were taken when placed and settled at the opening.
        // This write looks dead, since the clearing right after sets the stakes to 0 and the counters to 1
        // again; it is the shake's own step and stays in its order.
        Stakes.TakeAllOff();
        hideTien();

        if (Switches.OperatorMode)
            showRules();
        else
            hideRules();
        StartCoroutine(lac());
        StartCoroutine(ancon());
        condi.Visible = false;
        nutbien.Visible = true;
    }

    private void Open()
    {
        BeginOpening();
        StartCoroutine(timecouter3());
        condi.Visible = true;
        mobang.Visible = true;
        nhaclac.Stop();
        ivR1.Visible = true;
        ivR2.Visible = true;
        ivR3.Visible = true;
        ivDia.Visible = true;
        ivNap.Sprite = lsButton[lidAfterOpen];
        nutbien.Visible = false;
        btnXoc.Sprite = lsButton[buttonAfterOpen];
        aniNap.SetBool(ShakeParam, false);
        aniNap.SetBool(OpenParam, true);
        ivNap_2.Visible = true;
        RunSchedule();
        StartCoroutine(tienlai());
        hideRules();
        Turn.OpenedByShakeButton();
        FinishOpening();
    }

    private void OpenForcedPair(Action forcedPairGenerator)
    {
        BeginOpening();
        StartCoroutine(timecouter3());
        StartCoroutine(tienlai());
        condi.Visible = true;
        nhaclac.Stop();
        mobang.Visible = true;
        ivNap.Sprite = lsButton[lidAfterOpen];
        nutbien.Visible = false;
        btnXoc.Sprite = lsButton[buttonAfterOpen];
        ivNap_2.Visible = true;
        aniNap.SetBool(ShakeParam, false);
        aniNap.SetBool(OpenParam, true);
        Turn.OpenedForcedPair();
        if (Switches.OperatorMode)
            forcedPairGenerator();
        else
            getResult();
        hideRules();
        // Both banner runs step at the same moment and write the same text.
        StartCoroutine(tienlai());
        FinishOpening();
    }
}
