using BauCua.Game.Storage;

namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>The scene the back key returns to.</summary>
    internal const string BackScene = "Menu";

    /// <summary>The owner of the stored balance; bound at scene start, handed the balance every frame and at quit.</summary>
    private StoredBalance storedBalance = null!;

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

        StoredValues stored = Platform.Stored();
        storedBalance = stored.Balance;
        balance = storedBalance.TableStart;
        ShowBalance();
        LoadHistory(stored.Records);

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
        // Stores the balance under SCORE and flushes, as before: the owner writes it when it changed, the host flushes at the end of this frame.
        StoreBalance();
        btnHuy.Interactable = CancelAvailable();
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            Platform.Scenes.LoadScene(BackScene);
    }

    /// <summary>Stores the balance at the moment of quitting; the host flushes right after the quit notifications.</summary>
    public override void OnApplicationQuit() => StoreBalance();

    private void StoreBalance() => storedBalance.Balance = balance;
}
