namespace BauCua.Testing;

/// <summary>The dotnet host that starts a child process: the one dotnet test runs under, elsewhere the one on the PATH.</summary>
internal static class DotnetHost
{
    public static string Path => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
