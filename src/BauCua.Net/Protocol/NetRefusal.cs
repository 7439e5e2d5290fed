namespace BauCua.Net.Protocol;

/// <summary>Why a host turned a connection, or an intent, away. Each has a word in the catalogues.</summary>
public enum NetRefusal : byte
{
    OtherVersion,
    WrongTableCode,
    TableFull,
    BadName,
    NameTaken,
    SeatInUse,
    TooFast,
    BadRequest,
    HostClosing,
    /// <summary>The model turned the intent down; its own reason travels beside.</summary>
    NotAllowed,
    NotYourSeat,
}
