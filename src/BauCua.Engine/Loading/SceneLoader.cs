/*
 * Takes a scene from its name to a bound Scene. Load reads the bytes, checks the encoding and
 * parses the JSON, and throws at once if any of these fails, since nothing further could be read.
 * Read then goes through the sections in a fixed order, filling one SceneContent that later
 * sections look names up in, while problems gather in one ProblemList. ReadComponents constructs
 * and binds the components, and click handlers are bound last. A Scene is returned only when the
 * list is still empty at the end.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>
/// Reads <c>scenes/&lt;name&gt;.json</c> under the assets folder, builds the scene graph, constructs the
/// components in file order and binds them. Everything wrong with the file is reported together in one
/// <see cref="SceneLoadException"/>; a refused scene has run no component code beyond constructors.
/// </summary>
public sealed class SceneLoader(string assetsRoot, ComponentRegistry registry, IAudioSink audio, ILog log)
{
    /// <summary>A scene file larger than this is not one the game ships.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Lets scene files carry comments and trailing commas, both of which the parser refuses by
    /// default.
    /// </summary>
    private static readonly JsonDocumentOptions jsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The assets folder scene, image and sound paths are relative to.</summary>
    public string AssetsRoot { get; } = assetsRoot;

    /// <summary>The file a scene name is read from.</summary>
    public string PathOf(string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        // The name becomes part of a path, so separators are refused: "../x" would otherwise lead
        // out of the scenes folder. The ArgumentException also leaves Load as it is, not wrapped
        // in a SceneLoadException.
        if (sceneName.IndexOfAny(['/', '\\']) >= 0 || sceneName is "." or "..")
            throw new ArgumentException($"\"{sceneName}\" is not a scene name.", nameof(sceneName));
        return Path.Combine(AssetsRoot, "scenes", sceneName + ".json");
    }

    /// <summary>The names of every scene file under the assets folder.</summary>
    public IReadOnlyList<string> SceneNames()
    {
        var folder = Path.Combine(AssetsRoot, "scenes");
        // A missing folder gives an empty list. The ordinal sort fixes the order, which the file
        // system does not promise.
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>Builds and binds the scene; its components are constructed but neither attached nor started.</summary>
    public Scene Load(string sceneName)
    {
        var path = PathOf(sceneName);
        byte[] content;
        // FileNotFoundException is itself an IOException, so its clause must stay ahead of the
        // general one to keep its own message.
        try
        {
            content = UntrustedFile.Read(path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            throw new SceneLoadException(path, ["the scene file does not exist"]);
        }
        catch (UntrustedFileException e)
        {
            throw new SceneLoadException(path, [$"the scene file {e.Reason}"], e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneLoadException(path, [$"the scene file cannot be read: {e.Message}"], e);
        }
        // The text may be shorter than the content by the byte order mark, so the position
        // reported below adds the difference back: index 10 after a three-byte mark is byte 13 of
        // the file.
        var text = Utf8Text.WithoutByteOrderMark(content);
        // Checked for the whole file first: the JSON reader throws on a bad name or text only once it is read.
        if (Utf8Text.FirstInvalidByte(text.Span) is var bad and >= 0)
            throw new SceneLoadException(path, [$"not UTF-8 text: byte {bad + content.Length - text.Length} (0x{text.Span[bad]:X2}) is not valid UTF-8"]);
        var problems = new ProblemList();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, jsonOptions);
        }
        catch (JsonException e)
        {
            throw new SceneLoadException(path, [$"not valid JSON: {Utf8Text.OneLine(e.Message)}"], e);
        }
        // Elements taken from the document are valid only until it is disposed, so whatever reads
        // them, the queued clicks included, must finish inside this block, and the scene must not
        // hold on to any.
        using (document)
        {
            Scene? scene;
            try
            {
                scene = Read(document.RootElement, sceneName, problems);
            }
            catch (InvalidOperationException e) when (e.Source == "System.Text.Json")
            {
                throw new SceneLoadException(path, [.. problems.Items, $"not readable as JSON text: {e.Message}"], e);
            }
            // A null scene comes with at least one recorded problem, which then makes up the
            // message.
            if (problems.Count > 0 || scene is null)
                throw new SceneLoadException(path, problems.Items);
            return scene;
        }
    }

    /// <summary>
    /// Returns null if anything was reported. Only a root that is no object ends the reading early;
    /// after other problems the remaining sections are still read, so they can be reported
    /// together.
    /// </summary>
    private Scene? Read(JsonElement root, string sceneName, ProblemList problems)
    {
        var fields = new JsonFields(problems);
        if (!fields.IsObject(root, "file"))
            return null;
        fields.OnlyKnown(root, "file", "scene", "size", "background", "sprites", "lists", "sounds", "animators", "objects", "components");
        var name = fields.String(root, "scene", "file", required: true);
        // The comparison is case-sensitive, so "Menu" inside a file loaded as "menu" is reported.
        if (name is not null && name != sceneName)
            problems.Add("file", $"\"scene\" is \"{name}\" but the file is named {sceneName}");
        var size = fields.Pair(root, "size", "file", required: true, SceneLimits.CanvasSide);
        // Skipped when no size could be read. A size of 0 in either direction is refused.
        if (size is { } s && (s.X <= 0 || s.Y <= 0))
            problems.Add("file", "\"size\" must be positive");
        var background = fields.Color(root, "background", "file");

        // Shared by the sections below, whose order matters: objects look up sprites and lists,
        // and components look up lists, sounds, nodes and animators. A section moved ahead of one
        // it depends on would report missing names. An absent section is simply skipped.
        var content = new SceneContent();
        var assets = new AssetSections(fields, new AssetFiles(AssetsRoot), content, audio, log);
        if (JsonFields.TryGet(root, "sprites", out var sprites))
            assets.ReadSprites(sprites);
        if (JsonFields.TryGet(root, "lists", out var lists))
            assets.ReadLists(lists);
        if (JsonFields.TryGet(root, "sounds", out var sounds))
            assets.ReadSounds(sounds);
        if (JsonFields.TryGet(root, "objects", out var objects))
            new ObjectSection(fields, assets, content).Read(objects, null, "objects");
        if (JsonFields.TryGet(root, "animators", out var animators))
            assets.ReadAnimators(animators);
        if (JsonFields.TryGet(root, "components", out var components))
            ReadComponents(components, fields, content);
        // Comes after the components because the clicks queued while reading objects wait for
        // them.
        new ClickBinder(fields, content).BindAll();

        if (problems.Count > 0)
            return null;
        var canvas = size ?? default;
        return new Scene(sceneName, canvas.X, canvas.Y, background, content.Roots, content.Sprites, content.Lists,
            content.Sounds, content.Animators, content.Components);
    }

    /// <summary>
    /// Constructs the components in file order and binds each straight away, so a component's
    /// constructor runs before its fields are filled. A bad entry is reported and skipped, and the
    /// rest are still tried.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = RootedComponents.Reason)]
    private void ReadComponents(JsonElement section, JsonFields fields, SceneContent content)
    {
        if (section.ValueKind != JsonValueKind.Array)
        {
            fields.Problems.Add("components", $"must be a list, not {JsonFields.Describe(section)}");
            return;
        }
        var binder = new ReferenceBinder(fields, content);
        var index = 0;
        foreach (var item in section.EnumerateArray())
        {
            // The index advances here so that the skips below cannot put later positions out of
            // step.
            var where = $"components[{index++}]";
            if (!fields.IsObject(item, where))
                continue;
            fields.OnlyKnown(item, where, "type", "refs");
            var typeName = fields.String(item, "type", where, required: true);
            if (typeName is null)
                continue;
            if (registry.Find(typeName) is not { } type)
            {
                fields.Problems.Add(where, $"unknown component type \"{typeName}\"");
                continue;
            }
            SceneComponent component;
            try
            {
                // Needs a type derived from SceneComponent with a public parameterless
                // constructor. Reflection wraps whatever the constructor throws, so the inner
                // exception holds the message worth reporting.
                component = (SceneComponent)Activator.CreateInstance(type)!;
            }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
            {
                fields.Problems.Add(where, $"constructing {typeName} failed: {e.InnerException.Message}");
                continue;
            }
            content.Components.Add(component);
            // Called even without refs, since the binder then finds single references by field
            // name and reports arrays that were not given.
            binder.Bind(component, JsonFields.TryGet(item, "refs", out var refs) ? refs : null);
        }
    }
}
