namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>The scene the back key returns to.</summary>
    internal const string BackScene = "Menu";

    public override void Start()
    {
        DateTime now = Platform.Clock.Now;
        ngaythang = now.Day;
        namthang = now.Month;
        giogiac = now.Hour;

        particlehoa.Visible = false;
        bangwin.Visible = false;
        condi.Visible = false;
        nhacnen.Play();
        hideTien();
        mobang.Visible = false;

        int stored = Platform.Settings.GetInt(SCORE);
        balance = stored > 0 ? stored : score_chuan;
        ShowBalance();
        LoadHistory();

        itien = NoChip;
        hideRules();
        nutbien.Visible = false;
        rule6 = StakesOpen;
        bien = false;
        bien2 = false;
        ivNap.Sprite = lsButton[3];
        ivNap_2.Visible = false;
        ibien = 0;
    }

    public override void Update()
    {
        StoreBalance();
        btnHuy.Interactable = CancelAvailable();
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            Platform.Scenes.LoadScene(BackScene);
    }

    public override void OnApplicationQuit() => StoreBalance();

    // The store writes to disk only when the value differs from what it holds there.
    private void StoreBalance()
    {
        Platform.Settings.SetInt(SCORE, balance);
        Platform.Settings.Flush();
    }
}
