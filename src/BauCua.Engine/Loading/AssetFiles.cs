using BauCua.Engine.Files;

namespace BauCua.Engine.Loading;

/// <summary>Checks the image and sound paths of a scene file against the assets folder: each must lead to a regular file of a sane size.</summary>
internal sealed class AssetFiles(string assetsRoot)
{
    /// <summary>No image or sound the game ships comes near this.</summary>
    public const long MaxFileBytes = 32 * 1024 * 1024;

    private readonly string root = Path.GetFullPath(assetsRoot);

    /// <summary>Reports a path that is absolute, leaves the assets folder, or names no file; returns whether it is usable.</summary>
    public bool Check(string relative, string where, string what, ProblemList problems)
    {
        if (relative.Length == 0 || Path.IsPathRooted(relative) || relative.Contains('\\'))
        {
            problems.Add(where, $"{what} \"{relative}\" must be a path relative to the assets folder, with forward slashes");
            return false;
        }
        var full = Path.GetFullPath(Path.Combine(root, relative));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problems.Add(where, $"{what} \"{relative}\" lies outside the assets folder");
            return false;
        }
        try
        {
            UntrustedFile.CheckRegular(full, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            problems.Add(where, $"{what} \"{relative}\" does not exist under {root}");
            return false;
        }
        catch (UntrustedFileException e)
        {
            problems.Add(where, $"{what} \"{relative}\" {e.Reason}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(where, $"{what} \"{relative}\" cannot be read: {e.Message}");
            return false;
        }
        return true;
    }
}
