namespace BauCua.Platform;

/// <summary>
/// Base of every controller placed in a scene. The scene loader constructs the component, fills its public
/// scene references, attaches the platform, then calls <see cref="Start"/>; every frame it calls
/// <see cref="Update"/>; <see cref="OnSceneEnd"/> when another scene replaces its own, and
/// <see cref="OnApplicationQuit"/> when the application quits.
/// </summary>
public abstract class SceneComponent
{
    private IPlatform? platform;

    protected IPlatform Platform =>
        platform ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene yet.");

    public void AttachTo(IPlatform host)
    {
        if (platform is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to a scene.");
        platform = host;
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    /// <summary>Its scene is being replaced; its pending timed sequences end right after this.</summary>
    public virtual void OnSceneEnd()
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// The player asked to quit (Ctrl+Q, the window's close button). Return true to hold the quit and ask the
    /// player first, as a table with stakes in play does; the component then quits itself if the player agrees.
    /// </summary>
    public virtual bool HoldsQuit() => false;

    /// <summary>
    /// Whether it reads, in its updates, something that comes in without a window event (a network table), so
    /// a window waiting for events must still update it every frame.
    /// </summary>
    public virtual bool Polls => false;

    /// <summary>The player chose another language; the scene's own texts are already rewritten, the ones this component wrote are its own to rewrite.</summary>
    public virtual void OnLanguageChanged()
    {
    }

    /// <summary>Starts a timed sequence on this component; its first step runs before this returns.</summary>
    protected void StartCoroutine(IEnumerator<Wait> sequence) => Platform.Sequences.Start(this, sequence);
}
