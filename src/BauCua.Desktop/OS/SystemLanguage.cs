namespace BauCua.Desktop.OS;

/// <summary>
/// The language the system asks for, from the locale variables in POSIX order (LC_ALL, then LC_MESSAGES, then
/// LANG): a Vietnamese locale gives Vietnamese, any other English. The build runs with invariant globalization,
/// so the culture says nothing; the environment does.
/// </summary>
internal static class SystemLanguage
{
    private static readonly string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string FromEnvironment() => Of(Environment.GetEnvironmentVariable);

    public static string Of(Func<string, string?> environment)
    {
        foreach (var name in variables)
        {
            if (environment(name) is { Length: > 0 } locale)
                return locale.StartsWith("vi", StringComparison.Ordinal) ? "vi" : "en";
        }
        return "en";
    }
}
