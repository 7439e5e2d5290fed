using BauCua.Game.Storage;
using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>The scene the back key returns to.</summary>
    internal const string BackScene = "Menu";

    /// <summary>The owner of the stored balance and stakes in play; bound at scene start, handed both every frame, when the scene ends and at quit.</summary>
    private StoredBalance storedBalance = null!;

    public override void Start()
    {
        Calendar.Read(Platform.Clock.Now);
        ShowHouse();

        particlehoa.Visible = false;
        bangwin.Visible = false;
        condi.Visible = false;
        nhacnen.Play();
        hideTien();
        mobang.Visible = false;

        StoredValues stored = Platform.Stored();
        storedBalance = stored.Balance;
        // Stakes a table left in play (it was killed before it could give them back) are the player's again.
        int returned = storedBalance.StakesInPlay;
        balance = storedBalance.TableStart;
        ShowBalance();
        StoreBalance();
        if (returned > 0)
            ShowNotice(MessageIds.StakesReturned, NoticeSeconds, returned);
        LoadHistory(stored.Records);
        ObserveSession();

        Stakes.PutChipDown();
        hideRules();
        nutbien.Visible = false;
        Turn.UnlockStakes();
        Switches.OperatorOff();
        ShowPairCaption();
        ivNap.Sprite = lsButton[3];
        ivNap_2.Visible = false;
        Dice.ResetRuns();
    }

    public override void Update()
    {
        // Stores the balance under SCORE and flushes, as before: the owner writes it when it changed, the host flushes at the end of this frame.
        StoreBalance();
        FollowTable();
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            AskToLeave(quit: false);
    }

    /// <summary>Leaving the table gives back what is staked on a turn never opened, then stores the balance.</summary>
    public override void OnSceneEnd() => LeaveTable();

    /// <summary>Quitting gives back the stakes in play and stores the balance; the host flushes right after the quit notifications.</summary>
    public override void OnApplicationQuit() => LeaveTable();

    private void LeaveTable()
    {
        int inPlay = StakesInPlay();
        if (inPlay > 0)
        {
            // Given back as a cancel would, at once: the round is never counted.
            balance = (int)Math.Min((long)balance + inPlay, int.MaxValue);
            ShowBalance();
            hideTien();
            // The menu says so, now or at the next launch.
            storedBalance.NoteReturned(inPlay);
        }
        StoreBalance();
    }

    /// <summary>Staked on the turn taking stakes and not given back yet: nothing after an opening, nothing once a cancel refunded it.</summary>
    internal int StakesInPlay() => Turn.Phase == TurnPhase.TakingStakes && !Stakes.CancelPending ? Stakes.OnTable() : 0;

    private void StoreBalance() => storedBalance.Keep(balance, StakesInPlay());
}
