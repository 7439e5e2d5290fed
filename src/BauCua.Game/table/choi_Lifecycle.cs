#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game.Table;

public sealed partial class choi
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
        showBalance();
        loadHistory();

        itien = 0;
        hideRules();
        nutbien.Visible = false;
        rule6 = 1;
        bien = false;
        bien2 = false;
        ivNap.Sprite = lsButton[3];
        ivNap_2.Visible = false;
        ibien = 0;
    }

    public override void Update()
    {
        storeBalance();
        btnHuy.Interactable = cancelAvailable();
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            Platform.Scenes.LoadScene(BackScene);
    }

    public override void OnApplicationQuit() => storeBalance();

    // The store writes to disk only when the value differs from what it holds there.
    private void storeBalance()
    {
        Platform.Settings.SetInt(SCORE, balance);
        Platform.Settings.Flush();
    }
}
