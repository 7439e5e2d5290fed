/*
 * Turns the scene's object list into a tree of nodes and files each named node in the shared
 * SceneContent. Read walks one list, ReadOne checks an entry and hands it to Build, which picks
 * the node class by kind, and ReadOne then calls Read again for the children. Problems go to the
 * shared list instead of being thrown, so reading carries on with stand-by values and the caller
 * must check the list before using the tree. Sprites and sprite lists have to be in place
 * beforehand, because pictures, buttons, particles and charts look them up here. Click handlers
 * are only queued, since the components they concern do not exist yet.
 */
using System.Text.Json;
using BauCua.Engine.Focus;
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Loading;

/// <summary>Reads the <c>objects</c> tree into scene nodes.</summary>
internal sealed class ObjectSection(JsonFields fields, AssetSections assets, SceneContent content, MessageField message)
{
    /// <summary>
    /// Keys accepted on an object of any kind; ReadOne joins them with the kind's entry in extras.
    /// </summary>
    private static readonly string[] common = ["name", "kind", "rect", "visible", "children"];
    /// <summary>
    /// A new kind needs an entry in extras too, or the lookup in ReadOne throws, and a case in
    /// Build, or it silently becomes a group.
    /// </summary>
    private static readonly string[] kinds = ["group", "picture", "button", "label", "particles", "chart"];
    private static readonly string[] aligns = ["left", "center", "right"];
    private static readonly string[] focusRoles = ["first", "skip"];

    /// <summary>
    /// Keys allowed per kind beyond the common ones. A key that Build starts to read must be added
    /// here as well, or scenes using it are reported for an unknown key.
    /// </summary>
    private static readonly Dictionary<string, string[]> extras = new()
    {
        ["group"] = ["modal"],
        ["picture"] = ["sprite", "tint", "stretch"],
        ["button"] = ["sprite", "tint", "stretch", "text", MessageField.Name, "font", "fontSize", "color", "interactable", "onClick", "key", "focus"],
        ["label"] = ["text", MessageField.Name, "font", "fontSize", "color", "align", "backdrop"],
        ["particles"] = ["sprite", "count", "seconds"],
        ["chart"] = ["colors", "markers", "grid"],
    };

    private ProblemList Problems => fields.Problems;

    /// <summary>
    /// A null parent makes the entries roots of the scene. The where text is the prefix for
    /// positions, so "objects" yields "objects[0]", "objects[1]" and so on.
    /// </summary>
    public void Read(JsonElement objects, SceneNode? parent, string where)
    {
        if (objects.ValueKind != JsonValueKind.Array)
        {
            Problems.Add(where, $"must be a list of objects, not {JsonFields.Describe(objects)}");
            return;
        }
        var index = 0;
        foreach (var item in objects.EnumerateArray())
        {
            var node = ReadOne(item, $"{where}[{index}]");
            // Counted before the null check so that positions match the file: if objects[1] is
            // rejected, the next entry is still objects[2].
            index++;
            if (node is null)
                continue;
            if (parent is null)
                content.Roots.Add(node);
            else
                parent.AddChild(node);
        }
    }

    /// <summary>
    /// Gives null when the entry is no object or lacks a usable name or kind; its children are then
    /// not read, so their problems stay unreported until the parent is mended.
    /// </summary>
    private SceneNode? ReadOne(JsonElement item, string position)
    {
        if (!fields.IsObject(item, position))
            return null;
        var name = fields.String(item, "name", position, required: true);
        // Problems are located by name once there is one, and by list position until then.
        var where = string.IsNullOrEmpty(name) ? position : $"object \"{name}\"";
        if (name is { Length: 0 })
            Problems.Add(position, "\"name\" is empty");
        // The set of allowed keys depends on the kind, so unknown keys can be checked only when
        // the kind is known.
        var kind = fields.Choice(item, "kind", where, kinds, required: true);
        if (kind is not null)
            fields.OnlyKnown(item, where, [.. common, .. extras[kind]]);
        // Read before the early return so that a bad rectangle is reported along with a bad name
        // or kind. Only a group may leave it out, and it then gets the default rectangle.
        var rect = fields.Rect(item, "rect", where, required: kind is not "group");
        if (string.IsNullOrEmpty(name) || kind is null)
            return null;

        var node = Build(item, kind, name, rect ?? default, where);
        node.Visible = fields.Bool(item, "visible", where) ?? true;
        // The first object keeps the name. A later one with the same name still joins the tree and
        // has its children read, so that further problems come to light, but the recorded problem
        // refuses the scene.
        if (!content.Nodes.TryAdd(name, node))
            Problems.Add(where, "duplicate name: another object is already called so");
        // The node is registered before its children are read, so a child reusing its parent's
        // name is the one reported as the duplicate.
        if (JsonFields.TryGet(item, "children", out var children))
            Read(children, node, $"{where} children");
        return node;
    }

    /// <summary>
    /// Expects a kind already checked against kinds. Optional settings that are absent fall back to
    /// the value after "??" or to the default arm of a switch.
    /// </summary>
    private SceneNode Build(JsonElement item, string kind, string name, RectF rect, string where)
    {
        switch (kind)
        {
            case "picture":
                return new PictureNode(name, rect, Sprite(item, where))
                {
                    Tint = fields.Color(item, "tint", where),
                    Stretch = fields.Bool(item, "stretch", where) ?? false,
                };
            case "button":
                // The message id takes precedence: when there is one, "text" is not even read, and
                // the label starts with the catalogue's text in the current language. The id is
                // kept on the node next to that text.
                var buttonMessage = message.Read(item, where);
                var button = new ButtonNode(name, rect, Sprite(item, where))
                {
                    Tint = fields.Color(item, "tint", where),
                    Stretch = fields.Bool(item, "stretch", where) ?? false,
                    MessageId = buttonMessage,
                    Text = buttonMessage is null ? fields.String(item, "text", where) ?? "" : message.TextOf(buttonMessage),
                    FontName = fields.Choice(item, "font", where, SceneFonts.All) ?? SceneFonts.Ui,
                    FontSize = fields.Number(item, "fontSize", where, positive: true, max: SceneLimits.FontSize) ?? SceneFonts.DefaultSize,
                    Color = fields.Color(item, "color", where) ?? ColorRgba.White,
                    Interactable = fields.Bool(item, "interactable", where) ?? true,
                    KeyName = fields.String(item, "key", where),
                    FocusRole = fields.Choice(item, "focus", where, focusRoles) switch
                    {
                        "first" => FocusRole.First,
                        "skip" => FocusRole.Skip,
                        _ => FocusRole.Normal,
                    },
                };
                // The queued element belongs to the open JSON document, so the queue must be
                // worked off before that document is disposed.
                if (JsonFields.TryGet(item, "onClick", out var onClick))
                    content.PendingClicks.Add((button, onClick));
                return button;
            case "label":
                var labelMessage = message.Read(item, where);
                return new LabelNode(name, rect)
                {
                    MessageId = labelMessage,
                    Text = labelMessage is null ? fields.String(item, "text", where) ?? "" : message.TextOf(labelMessage),
                    FontName = fields.Choice(item, "font", where, SceneFonts.All) ?? SceneFonts.Ui,
                    FontSize = fields.Number(item, "fontSize", where, positive: true, max: SceneLimits.FontSize) ?? SceneFonts.DefaultSize,
                    Color = fields.Color(item, "color", where) ?? ColorRgba.White,
                    Backdrop = fields.Color(item, "backdrop", where),
                    Align = fields.Choice(item, "align", where, aligns) switch
                    {
                        "center" => TextAlign.Center,
                        "right" => TextAlign.Right,
                        _ => TextAlign.Left,
                    },
                };
            case "particles":
                // Both values are required; the fallbacks of 1 merely allow a node to be built so
                // that the rest of the file can be checked.
                var count = fields.PositiveInt(item, "count", where, required: true, max: SceneLimits.Particles) ?? 1;
                var seconds = fields.Number(item, "seconds", where, required: true, positive: true, max: SceneLimits.Seconds) ?? 1f;
                return new ParticleNode(name, rect, Sprite(item, where), count, seconds);
            case "chart":
                return Chart(item, name, rect, where);
            // Only "group" arrives here, as the other kinds have their own case.
            default:
                return new GroupNode(name, rect) { Modal = fields.Bool(item, "modal", where) ?? false };
        }
    }

    /// <summary>
    /// Pairs colours with marker images by position, one of each per style, so the two counts must
    /// agree.
    /// </summary>
    private ChartNode Chart(JsonElement item, string name, RectF rect, string where)
    {
        var colors = new List<ColorRgba>();
        if (JsonFields.TryGet(item, "colors", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
            {
                // A bad colour is left out and not replaced, which can cause a second problem:
                // three entries with one bad leave 2 colours, and a list of 3 markers is then
                // reported as not matching.
                if (entry.ValueKind == JsonValueKind.String && ColorRgba.TryParse(entry.GetString(), out var color))
                    colors.Add(color);
                else
                    Problems.Add(where, $"\"colors\" must list colours \"#rrggbb\" or \"#rrggbbaa\", not {entry.GetRawText()}");
            }
        }
        else
        {
            Problems.Add(where, "\"colors\" must list the colour of each style");
        }
        // The list is looked up by name among those already read. An absent key and an unknown
        // name both end as null and are reported below.
        var markers = fields.String(item, "markers", where, required: true) is { } listName
            ? content.Lists.GetValueOrDefault(listName) : null;
        if (markers is null)
            Problems.Add(where, "\"markers\" must name a sprite list of the scene, one marker per style");
        else if (markers.Count != colors.Count)
            Problems.Add(where, $"\"markers\" has {markers.Count} images for {colors.Count} colours: give one of each per style");
        return new ChartNode(name, rect, colors, markers?.Cast<Sprite>().ToList() ?? [])
        {
            Grid = fields.Color(item, "grid", where) ?? new ColorRgba(255, 255, 255, 48),
        };
    }

    private Sprite? Sprite(JsonElement item, string where) =>
        JsonFields.TryGet(item, "sprite", out var id) ? assets.SpriteById(id, where) : null;
}
