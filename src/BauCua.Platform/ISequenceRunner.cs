namespace BauCua.Platform;

/// <summary>
/// Runs timed sequences: the first step runs inside <see cref="Start"/>, each later step on the first frame
/// after its wait has passed. Runs whose waits end on the same frame go in the order they were started.
/// A run belongs to its owner and ends with the owner's scene.
/// </summary>
public interface ISequenceRunner
{
    void Start(SceneComponent owner, IEnumerator<Wait> sequence);
}
