using BauCua.Engine.Scenes;
using BauCua.Engine.Texts;
using BauCua.Platform;

namespace BauCua.Engine.Hosting;

public partial class GameHost : IScenes
{
    private string? pendingScene;
    private Scene? readScene;
    private bool reducedMotion;

    /// <summary>Raised after a scene has loaded and its components have started.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? CurrentSceneObject { get; private set; }

    public string? CurrentScene => CurrentSceneObject?.Name;

    /// <summary>The scene asked for but not loaded yet, or null.</summary>
    public string? PendingScene => pendingScene;

    /// <summary>Keeps shaking objects still and particle bursts unseen, in this scene and the ones after it.</summary>
    public bool ReducedMotion
    {
        get => reducedMotion;
        set
        {
            if (reducedMotion == value)
                return;
            reducedMotion = value;
            activity++;
            if (CurrentSceneObject is { } scene)
                ApplyReducedMotion(scene);
        }
    }

    /// <summary>Asks for a scene. Outside a frame step or call it loads at once; inside one, when it ends.</summary>
    public void LoadScene(string name)
    {
        loader.PathOf(name);
        pendingScene = name;
        readScene = null;
        if (depth == 0)
            ApplyPendingLoad();
    }

    /// <summary>
    /// Asks for a scene that <see cref="Loader"/> has already read, for instance on another thread while the
    /// window opened; it starts as <see cref="LoadScene(string)"/> would once the file was read.
    /// </summary>
    public void LoadScene(Scene read)
    {
        ArgumentNullException.ThrowIfNull(read);
        pendingScene = read.Name;
        readScene = read;
        if (depth == 0)
            ApplyPendingLoad();
    }

    private void ApplyPendingLoad()
    {
        var name = pendingScene!;
        var read = readScene;
        pendingScene = null;
        readScene = null;
        if (QuitRequested)
            return;
        activity++;
        // A refused file throws here and leaves the old scene running.
        var scene = read ?? loader.Load(name);
        depth++;
        try
        {
            EndCurrentScene();
            CurrentSceneObject = scene;
            // A scene read ahead, on another thread, may have been read before the language last changed.
            SceneTexts.Apply(scene, Catalogs);
            ApplyReducedMotion(scene);
            foreach (var component in scene.Components)
                component.AttachTo(this);
            foreach (var component in scene.Components)
                component.Start();
        }
        finally
        {
            depth--;
        }
        scene.Focus.Refresh();
        SceneLoaded?.Invoke(scene);
    }

    private void EndCurrentScene()
    {
        if (CurrentSceneObject is not { } old)
            return;
        foreach (var component in old.Components)
            component.OnSceneEnd();
        foreach (var component in old.Components)
            Sequences.EndOwner(component);
        foreach (var sound in old.Sounds.Values)
        {
            if (sound.IsPlaying)
                sound.Stop();
        }
        CurrentSceneObject = null;
    }

    private void ApplyReducedMotion(Scene scene)
    {
        foreach (var animator in scene.Animators.Values)
            animator.ReducedMotion = reducedMotion;
        foreach (var node in scene.Nodes)
        {
            if (node is ParticleNode particles)
                particles.ReducedMotion = reducedMotion;
        }
    }
}
