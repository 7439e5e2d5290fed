namespace BauCua.Desktop.Rendering;

/// <summary>An image or sound file that is there but cannot be decoded. The message is one line naming the file.</summary>
internal sealed class UnreadableAssetException(string path, string what) : Exception($"{path}: {what}")
{
    public string FilePath { get; } = path;
}
