namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>A rule of the table did not hold after an input.</summary>
internal sealed class InvariantBroken(string message) : Exception(message)
{
    public static void Unless(bool holds, string message)
    {
        if (!holds)
            throw new InvariantBroken(message);
    }

    public static void Unless(bool holds, Func<string> message)
    {
        if (!holds)
            throw new InvariantBroken(message());
    }
}
