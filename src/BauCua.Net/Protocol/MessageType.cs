namespace BauCua.Net.Protocol;

/// <summary>The first byte of every message. Numbers are never reused: a new form gets a new number and a new version.</summary>
public enum MessageType : byte
{
    Join = 1,
    Stake = 2,
    TakeBack = 3,
    Ready = 4,
    Refill = 9,
    Shake = 5,
    Open = 6,
    PassBank = 7,
    Leave = 8,

    Welcome = 20,
    TableState = 21,
    TableEvent = 22,
    IntentRefused = 23,
    Presence = 24,
    ConnectionRefused = 25,

    FindTables = 40,
    TableFound = 41,
}
