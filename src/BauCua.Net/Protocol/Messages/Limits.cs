namespace BauCua.Net.Protocol;

/// <summary>The bounds every field is read against.</summary>
public static class Limits
{
    public const int MaxSeats = 6;

    public const int Squares = 6;

    /// <summary>A name is at most 16 characters; in UTF-8 that is at most 64 bytes.</summary>
    public const int NameBytes = 64;

    public const int MaxNameChars = 16;

    public const int HostNameBytes = 64;

    public const int MaxChip = 500;

    /// <summary>No balance of a party table reaches this; anything above is a forged number.</summary>
    public const int MaxBalance = 1_000_000_000;
}
