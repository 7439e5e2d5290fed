namespace BauCua.Game.Texts;

/// <summary>
/// The catalogue messages the game's code writes itself; the scene files name the rest. Every one is in every
/// language's catalogue under <c>assets/lang/</c>.
/// </summary>
internal static class MessageIds
{
    public const string LanguageName = "language.name";

    public const string TablePays = "table.pays";
    public const string TableKeeps = "table.keeps";

    public const string PairCaption = "pair.caption";
    public const string PairCaptionOperator = "pair.captionOperator";

    public const string RefusalNoChip = "refusal.noChip";
    public const string RefusalChipOverBalance = "refusal.chipOverBalance";
    public const string RefusalSquareFull = "refusal.squareFull";
    public const string RefusalBauAgain = "refusal.bauAgain";
    public const string RefusalBauLocked = "refusal.bauLocked";
    public const string RefusalBalanceEmpty = "refusal.balanceEmpty";
    public const string RefusalNothingToTakeBack = "refusal.nothingToTakeBack";

    /// <summary>Holds <see cref="AmountSlot"/> where the amount given back goes.</summary>
    public const string StakesReturned = "notice.stakesReturned";

    /// <summary>Holds <see cref="PathSlot"/> where the kept file's path goes.</summary>
    public const string KeptFile = "notice.keptFile";

    /// <summary>Holds <see cref="AmountSlot"/>: the stakes that come back on leaving.</summary>
    public const string LeaveAsk = "leave.ask";

    /// <summary>Holds <see cref="AmountSlot"/>: on the menu, the stakes given back when the table was left.</summary>
    public const string MenuStakesReturned = "menu.stakesReturned";

    public const string ChipAboveBalance = "refusal.chipAboveBalance";

    public const string BannerKept = "banner.kept";

    public const string HistoryKept = "history.kept";

    /// <summary>Holds <see cref="FirstSlot"/>, <see cref="LastSlot"/> and <see cref="CountSlot"/>.</summary>
    public const string HistoryPage = "history.page";

    /// <summary>A .NET date and time format, read with the invariant culture.</summary>
    public const string HistoryDateFormat = "history.dateFormat";
    public const string HistoryNoDate = "history.noDate";

    public const string RoundTitle = "round.title";

    /// <summary>Holds <see cref="WhenSlot"/>.</summary>
    public const string RoundTitleOf = "round.titleOf";
    public const string RoundKept = "round.kept";
    public const string RoundPaid = "round.paid";
    public const string RoundNone = "round.none";
    public const string RoundUp = "round.up";
    public const string RoundEven = "round.even";
    public const string RoundDown = "round.down";

    public const string ScoresReset = "scores.reset";
    public const string ScoresConfirm = "scores.confirm";
    public const string ScoresResetNote = "scores.resetNote";
    public const string ScoresResetDone = "scores.resetDone";

    public const string SettingOn = "settings.on";
    public const string SettingOff = "settings.off";

    public const string LinkFailed = "menu.linkFailed";

    /// <summary>Holds <see cref="HoursSlot"/> where the hours go.</summary>
    public const string PayingHours = "howPlay.payingHours";
    public const string NoPayingHours = "howPlay.noPayingHours";
    public const string HoursJoin = "howPlay.hoursJoin";

    /// <summary>Holds <see cref="VersionSlot"/>.</summary>
    public const string AboutVersion = "about.version";
    public const string AboutNoFolder = "about.noFolder";

    public const string AmountSlot = "{amount}";
    public const string FirstSlot = "{first}";
    public const string LastSlot = "{last}";
    public const string CountSlot = "{count}";
    public const string WhenSlot = "{when}";
    public const string VersionSlot = "{version}";
    public const string HoursSlot = "{hours}";
    public const string PathSlot = "{path}";
}
