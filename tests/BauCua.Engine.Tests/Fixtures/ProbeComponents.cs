using BauCua.Platform;

namespace BauCua.Engine.Tests.Fixtures;

/// <summary>A component with one field of every bindable kind, recording the commands it is called with.</summary>
public sealed class Probe : SceneComponent
{
    public IPicture pic = null!;
    public IButton btn = null!;
    public ITextLabel label = null!;
    public ISceneObject anything = null!;
    public IParticleEffect burst = null!;
    [ExactCount(2)] public IPicture[] pair = [];
    [MinCount(2)] public ISpriteList faces = null!;
    [Covers(nameof(faces))] public ISpriteList big = null!;
    public ISoundSource music = null!;
    public IAnimator lid = null!;
    public bool flag;
    public int number;
    public double ratio;
    public string? word;

    public List<string?> Commands { get; } = [];

    public void Click(string? command) => Commands.Add(command);

    public void Reset() => Commands.Add("reset");
}

/// <summary>A second component, for onClick targets other than the first.</summary>
public sealed class Helper : SceneComponent
{
    public int Calls { get; private set; }

    public void Poke() => Calls++;
}

/// <summary>Records what the host does to it, in order, in one shared journal.</summary>
public sealed class Recorder : SceneComponent
{
    public ITextLabel label = null!;

    public static List<string> Journal { get; } = [];

    public Recorder() => Journal.Add("construct");

    public new IPlatform Platform => base.Platform;

    public bool SawBackKey { get; private set; }

    public override void Start() => Journal.Add($"start, label bound: {label is not null}, scene: {Platform.Scenes.CurrentScene}");

    public override void Update()
    {
        Journal.Add("update");
        SawBackKey |= Platform.Input.GetKeyDown(IFrameInput.BackKey);
    }

    public override void OnApplicationQuit() => Journal.Add("quit");

    /// <summary>Asks for a scene and notes which scene is current right after asking.</summary>
    public void Go(string? scene)
    {
        Platform.Scenes.LoadScene(scene!);
        Journal.Add($"asked for {scene}, current still {Platform.Scenes.CurrentScene}");
    }

    /// <summary>Starts a sequence that notes each step.</summary>
    public void Begin(string? name) => StartCoroutine(Steps(name ?? ""));

    private IEnumerator<Wait> Steps(string name)
    {
        Journal.Add($"{name} step 1");
        yield return Wait.Seconds(1);
        Journal.Add($"{name} step 2");
    }
}
