namespace BauCua.Platform;

/// <summary>Keys seen during the current frame.</summary>
public interface IFrameInput
{
    public const int BackKey = 27;

    /// <summary>Whether the key with this code (27 is the back key, Escape) went down during the current frame.</summary>
    bool GetKeyDown(int keyCode);
}
