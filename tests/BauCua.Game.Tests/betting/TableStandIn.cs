/*
 * Runs a choi component in memory so that tests can press its buttons and move its clock by hand.
 * The constructor turns the scene's JSON into a flat map of nodes by name and a map from button to
 * method call, fills the component's public fields by reflection, and only then attaches the host
 * and calls Start. After that Press invokes the bound method, and each frame of Step advances the
 * clock, resumes the sequences that are due and calls Update. A single Host object plays the
 * platform services, so they share one time, store and random queue.
 */
using System.Reflection;
using System.Text.Json;

namespace BauCua.Game.Tests;

/// <summary>
/// Stand-in for the shared table fixture until the engine's headless host lands: reads the real Table scene
/// file for its object, list and button names, binds them into a fresh <see cref="choi"/> with simple fakes,
/// starts it, and steps frames of 1/60 s. Same surface as the shared fixture.
/// </summary>
internal sealed class TableStandIn : IDisposable
{
    private const double frame = 1.0 / 60;

    /// <summary>
    /// Keyed by object name alone, whatever the nesting, so names must be unique in the scene: a
    /// later duplicate would replace the earlier node.
    /// </summary>
    private readonly Dictionary<string, FakeNode> nodes = [];
    /// <summary>
    /// hasArg tells a binding with a null argument from one without an argument, since the two need
    /// different parameter lists.
    /// </summary>
    private readonly Dictionary<string, (string call, string? arg, bool hasArg)> bindings = [];
    private readonly Host host;

    public TableStandIn(DateTime now, int storedBalance = 0, bool operatorAllowed = false)
    {
        string file = Path.Combine(RepoRoot(), "assets", "scenes", "ChoiNgay.json");
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
        JsonElement root = doc.RootElement;

        foreach (JsonElement obj in root.GetProperty("objects").EnumerateArray())
            AddNode(obj, parent: null);

        var lists = new Dictionary<string, FakeSpriteList>();
        foreach (JsonProperty list in root.GetProperty("lists").EnumerateObject())
            lists[list.Name] = new FakeSpriteList(list.Name, [.. list.Value.EnumerateArray().Select(e => (ISprite)new FakeSprite(e.GetString()!))]);

        host = new Host(now, operatorAllowed);
        // A balance of 0 leaves the key out, so HasKey is false as on a first run.
        if (storedBalance != 0)
            host.Store.SetInt(choi.SCORE, storedBalance);

        Table = new choi();
        JsonElement refs = root.GetProperty("components")[0].GetProperty("refs");
        // Sounds and the animator are made here, but any other public instance field of choi needs
        // an entry of its own name in the scene's refs, lists or objects; a missing one throws
        // KeyNotFoundException. Static fields are left as they were.
        foreach (FieldInfo field in typeof(choi).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            Type type = field.FieldType;
            if (type.IsArray)
            {
                IPicture[] items = [.. refs.GetProperty(field.Name).EnumerateArray().Select(e => (IPicture)nodes[e.GetString()!])];
                field.SetValue(Table, items);
            }
            else if (type == typeof(ISpriteList))
                field.SetValue(Table, lists[field.Name]);
            else if (type == typeof(ISoundSource))
                field.SetValue(Table, Sound(field.Name));
            else if (type == typeof(IAnimator))
                field.SetValue(Table, Animator);
            else
                field.SetValue(Table, nodes[field.Name]);
        }
        Table.AttachTo(host);
        Table.Start();
    }

    public choi Table { get; }

    public Dictionary<string, FakeSound> Sounds { get; } = [];

    public FakeAnimator Animator { get; } = new();

    public FakeRandom Random => host.Rng;

    public double Now => host.Time;

    public void Draws(params int[] values)
    {
        foreach (int v in values)
            host.Rng.Queue.Enqueue(v);
    }

    /// <summary>Presses a scene button through its binding; false when it is hidden or switched off.</summary>
    public bool Press(string button)
    {
        FakeNode node = nodes[button];
        if (!node.Shown || !node.Interactable)
            return false;
        (string call, string? arg, bool hasArg) = bindings[button];
        // An unknown button name throws, and so does a shown node without an onClick entry; only a
        // hidden or disabled one gives false.
        MethodInfo method = typeof(choi).GetMethod(call, BindingFlags.Public | BindingFlags.Instance)!;
        // Returning true afterwards means that the method ran, not that the table accepted the
        // move. An exception from the method arrives wrapped in TargetInvocationException.
        method.Invoke(Table, hasArg ? [arg] : []);
        return true;
    }

    public void Click(string? command) => Table.click(command);

    /// <summary>Starts a timed sequence on the table, as the table's own operations do.</summary>
    public void Run(IEnumerator<Wait> sequence) => host.Runner.Start(Table, sequence);

    public void Step(double seconds)
    {
        // Rounded to whole frames: 1.1 s gives 66, and a step shorter than half a frame gives 0
        // and does nothing.
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
        {
            host.Time += frame;
            // Sequences that are due run before Update, so Update sees their changes in the same
            // frame.
            host.Runner.RunDue(host.Time);
            Table.Update();
        }
    }

    public FakeNode Picture(string name) => nodes[name];

    public FakeNode Label(string name) => nodes[name];

    public void Dispose() => host.Runner.Clear();

    private FakeSound Sound(string name)
    {
        var sound = new FakeSound(name);
        Sounds[name] = sound;
        return sound;
    }

    private void AddNode(JsonElement obj, FakeNode? parent)
    {
        string name = obj.GetProperty("name").GetString()!;
        // An object without a visible entry starts shown, and a missing or null text becomes
        // empty.
        var node = new FakeNode(name, parent)
        {
            Visible = !obj.TryGetProperty("visible", out JsonElement v) || v.GetBoolean(),
            Text = obj.TryGetProperty("text", out JsonElement t) ? t.GetString() ?? "" : "",
        };
        nodes[name] = node;
        if (obj.TryGetProperty("onClick", out JsonElement click))
        {
            bool hasArg = click.TryGetProperty("arg", out JsonElement arg);
            bindings[name] = (click.GetProperty("call").GetString()!, hasArg ? arg.GetString() : null, hasArg);
        }
        if (obj.TryGetProperty("children", out JsonElement children))
            foreach (JsonElement child in children.EnumerateArray())
                AddNode(child, node);
    }

    private static string RepoRoot()
    {
        // Climbs from the folder of the running binaries until a directory holds the solution
        // file; GetDirectoryName returns null above the root, which ends the loop.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "BauCua.sln")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository root not found");
    }

    internal sealed class FakeNode(string name, FakeNode? parent) : IButton, ITextLabel, IParticleEffect
    {
        public string Name { get; } = name;
        public bool Visible { get; set; }
        public ISprite? Sprite { get; set; }
        public bool Interactable { get; set; } = true;
        public string Text { get; set; } = "";
        /// <summary>
        /// Visible is the node's own flag; Shown also needs every ancestor visible, so Press
        /// refuses a button inside a hidden panel.
        /// </summary>
        public bool Shown => Visible && (parent?.Shown ?? true);
    }

    internal sealed record FakeSprite(string Name) : ISprite;

    internal sealed class FakeSpriteList(string name, List<ISprite> items) : List<ISprite>(items), ISpriteList
    {
        public string Name { get; } = name;
    }

    internal sealed class FakeSound(string name) : ISoundSource
    {
        public string Name { get; } = name;
        /// <summary>
        /// Stays true from Play until Stop, as no clip length is modelled.
        /// </summary>
        public bool IsPlaying { get; private set; }
        public int Plays { get; private set; }
        public void Play() { IsPlaying = true; Plays++; }
        public void Stop() => IsPlaying = false;
    }

    internal sealed class FakeAnimator : IAnimator
    {
        private readonly Dictionary<string, bool> values = [];
        public string Name => "aniNap";
        public void SetBool(string parameter, bool value) => values[parameter] = value;
        public bool GetBool(string parameter) => values.GetValueOrDefault(parameter);
    }

    internal sealed class FakeRandom : IRandom
    {
        public Queue<int> Queue { get; } = new();
        /// <summary>
        /// Queued values come out as they are, without a check against the bounds; with an empty
        /// queue the lower bound is returned, so Range(0, 6) gives 0.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => Queue.Count > 0 ? Queue.Dequeue() : minInclusive;
    }

    private sealed class Host(DateTime now, bool operatorAllowed) : IPlatform, IScenes, IFrameInput, ISettingsStore, IClock, ILog, IApplication
    {
        private readonly Dictionary<string, int> store = [];
        public double Time { get; set; }
        public Runner Runner { get; } = new();
        public FakeRandom Rng { get; } = new();
        public ISettingsStore Store => this;
        public IScenes Scenes => this;
        public ISequenceRunner Sequences => Runner;
        public IFrameInput Input => this;
        public ISettingsStore Settings => this;
        public IRandom Random => Rng;
        public IClock Clock => this;
        public ILog Log => this;
        public IApplication Application => this;
        public string? CurrentScene => "ChoiNgay";
        public void LoadScene(string name) { }
        public bool GetKeyDown(int keyCode) => false;
        /// <summary>
        /// An absent key reads as 0, so only HasKey can tell it from a stored 0.
        /// </summary>
        public int GetInt(string key) => store.GetValueOrDefault(key);
        public void SetInt(string key, int value) => store[key] = value;
        public bool HasKey(string key) => store.ContainsKey(key);
        public void Flush() { }
        /// <summary>
        /// The wall clock stands still: Step moves Time, not this.
        /// </summary>
        public DateTime Now { get; } = now;
        void ILog.Log(string line) { }
        public void LogWarning(string line) { }
        public void Quit() { }
        public void OpenUrl(string url) { }
        public bool OperatorAllowed { get; } = operatorAllowed;
    }

    internal sealed class Runner : ISequenceRunner
    {
        private readonly List<(IEnumerator<Wait> run, double due)> runs = [];
        /// <summary>
        /// Time of the last RunDue, 0 before the first; Start counts new waits from it.
        /// </summary>
        private double now;

        public void Start(SceneComponent owner, IEnumerator<Wait> sequence)
        {
            // Runs the sequence up to its first wait right away; one that ends without waiting is
            // not stored.
            if (sequence.MoveNext())
                runs.Add((sequence, now + sequence.Current.Duration.TotalSeconds));
        }

        public void RunDue(double time)
        {
            now = time;
            // Indexed, because a resumed sequence may start another, which is appended during the
            // loop and looked at in the same pass.
            for (int i = 0; i < runs.Count; i++)
            {
                (IEnumerator<Wait> run, double due) = runs[i];
                // The small margin absorbs rounding in the summed frame times, which could
                // otherwise make a wait end one frame late.
                if (due > time + 1e-9)
                    continue;
                // The next wait counts from this frame, not from the old due time: two waits of
                // 0.02 s begun at time 0 end on frames 2 and 4.
                if (run.MoveNext())
                    runs[i] = (run, time + run.Current.Duration.TotalSeconds);
                else
                    runs[i] = (run, double.NaN);
            }
            // NaN marks finished runs; removing them only after the loop keeps the indexes steady.
            runs.RemoveAll(r => double.IsNaN(r.due));
        }

        public void Clear() => runs.Clear();
    }
}
