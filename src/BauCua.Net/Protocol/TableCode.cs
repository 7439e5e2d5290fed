using System.Security.Cryptography;

namespace BauCua.Net.Protocol;

/// <summary>
/// The short code a host shows: which table this is. A client names it when joining so it never sits down at
/// another table that took the same address (a host restarted, say), and keeps its seat's token under it.
/// </summary>
public static class TableCode
{
    public const int Length = 4;

    // No 0/O or 1/I/L: the code is read off a screen and typed.
    private const string alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    public static string New() => string.Create(Length, 0, (span, _) =>
    {
        for (var i = 0; i < span.Length; i++)
            span[i] = alphabet[RandomNumberGenerator.GetInt32(alphabet.Length)];
    });

    public static bool IsWellFormed(string code) => code.Length == Length && code.All(alphabet.Contains);

    /// <summary>Typed codes are taken in any letter case.</summary>
    public static string Normalise(string typed) => typed.Trim().ToUpperInvariant();
}
