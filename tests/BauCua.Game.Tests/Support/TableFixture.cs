using BauCua.Game;
using BauCua.Testing;
using System.Globalization;
using System.Reflection;
using System.Text;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Game.Table;
using BauCua.Platform;

namespace BauCua.Game.Tests.Support;

/// <summary>
/// The real Table scene, loaded from its scene file by the real loader, on a headless host with a memory
/// store, a fixed local time and scripted dice. Frames are 1/60 s.
/// </summary>
public sealed class TableFixture
{
    public const double Frame = 1.0 / 60;

    /// <summary>20:15 on a January 1st runs the paying generator.</summary>
    public static readonly DateTime PayingTime = new(2026, 1, 1, 20, 15, 0);

    /// <param name="stored">Further values the store holds before the table starts.</param>
    public TableFixture(DateTime? now = null, int? storedBalance = null, bool operatorAllowed = false, int seed = 1234,
        IEnumerable<KeyValuePair<string, int>>? stored = null)
    {
        var initial = new List<KeyValuePair<string, int>>(stored ?? []);
        if (storedBalance is int b)
            initial.Add(new(choi.SCORE, b));
        Store = new MemorySettingsStore(initial);
        Random = ScriptedRandom.WithFallback(seed);
        Clock = new FixedClock(now ?? PayingTime);
        Host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], Store, Random, Clock, operatorAllowed);
        Host.LoadScene("ChoiNgay");
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public ScriptedRandom Random { get; }

    public FixedClock Clock { get; }

    public RecordingAudio Audio => Host.RecordedAudio;

    public RecordingLog Log => Host.RecordedLog;

    public choi Table => Host.Component<choi>();

    public Scene Scene => Host.CurrentSceneObject ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Queues values for the next random draws, in order.</summary>
    public void Draws(params int[] values) => Random.Enqueue(values);

    /// <summary>Presses a scene button through its binding; false when it is hidden, switched off or unknown.</summary>
    public bool Press(string button) => Host.Press(button);

    public void Click(string? command) => Table.click(command);

    /// <summary>Starts a timed sequence on the table, as its own operations do.</summary>
    public void Start(IEnumerator<Wait> sequence) => Host.Sequences.Start(Table, sequence);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Step(Frame);
    }

    /// <summary>Steps whole frames until at least this much time has passed.</summary>
    public void Step(double seconds) => Frames((int)Math.Ceiling(seconds / Frame - 1e-9));

    /// <summary>Loads the Table scene again, as coming back from the menu does.</summary>
    public void Reload() => Host.LoadScene("ChoiNgay");

    public bool Playing(string sound) => Audio.IsPlaying(Scene.Sounds[sound]);

    public ISceneObject Object(string name) => Host.Find<ISceneObject>(name);

    public IPicture Picture(string name) => Host.Find<IPicture>(name);

    public IButton Button(string name) => Host.Find<IButton>(name);

    public ITextLabel Label(string name) => Host.Find<ITextLabel>(name);

    /// <summary>Every field of the controller and every object's state, as text: equal snapshots mean nothing changed.</summary>
    public string Snapshot() => Snapshot(texts: true, skip: []);

    /// <summary>What the notice over the table is made of: what the table tells the player, not a rule's state.</summary>
    private static readonly string[] noticeParts = ["noticeRun", "noticeId", "noticeAmount", "txtNotice"];

    /// <summary>Whether the closed history panel's rows wait to be written: what the panel shows, not a rule's state.</summary>
    private static readonly string[] panelBookkeeping = ["historyStale"];

    /// <summary>
    /// Every rule's state: the snapshot without the notice over the table, and when asked without any text
    /// and without the history panel's note of rows to write again (a new language leaves them to its opening).
    /// </summary>
    public string RulesSnapshot(bool texts = true) => Snapshot(texts, texts ? noticeParts : [.. noticeParts, .. panelBookkeeping]);

    private string Snapshot(bool texts, string[] skip)
    {
        var text = new StringBuilder();
        text.Append("balance=").Append(choi.balance).Append('\n');
        AppendFields(text, Table, skip);
        foreach (SceneNode node in Scene.Nodes)
        {
            if (skip.Contains(node.Name))
                continue;
            text.Append(node.Name).Append(node.Visible ? " shown" : " hidden");
            if (node is IPicture picture)
                text.Append(' ').Append(picture.Sprite?.Name);
            if (node is IButton button)
                text.Append(button.Interactable ? " on" : " off");
            if (node is ITextLabel label && texts)
                text.Append(" \"").Append(label.Text).Append('"');
            text.Append('\n');
        }
        foreach (var (name, sound) in Scene.Sounds)
            text.Append(name).Append(Audio.IsPlaying(sound) ? " playing" : " still").Append('\n');
        foreach (var (name, animator) in Scene.Animators)
            text.Append(name).Append(" isShake=").Append(animator.GetBool("isShake"))
                .Append(" isOpen=").Append(animator.GetBool("isOpen")).Append('\n');
        return text.ToString();
    }

    // The controller's own values, and those of each of its state groups under the group's name.
    private static void AppendFields(StringBuilder text, object owner, string[] skip, string prefix = "")
    {
        foreach (FieldInfo field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (skip.Contains(field.Name))
                continue;
            object? value = field.GetValue(owner);
            string name = prefix + field.Name;
            if (value is int or bool or Enum)
                text.Append(name).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
            else if (value is int[] ints)
                text.Append(name).Append('=').Append(string.Join(',', ints)).Append('\n');
            else if (value is not null && IsStateGroup(value.GetType()))
                AppendFields(text, value, skip, name + ".");
        }
    }

    private static bool IsStateGroup(Type type) => type.Assembly == typeof(choi).Assembly && type.Name.EndsWith("State", StringComparison.Ordinal);
}
