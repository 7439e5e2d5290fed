using System.Text.Json;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Loading;
using BauCua.Engine.Scenes;
using BauCua.Engine.Texts;
using BauCua.Game;
using BauCua.Testing;
using Raylib_cs;

namespace BauCua.Desktop.Tests.Scenes;

/// <summary>
/// Every text of every shipped scene, in every language, fits the box it is drawn in, measured with the font
/// and size it is drawn with; and no text box crosses the edge of another object of its screen. The canvas
/// is drawn at its own size and scaled as a whole, so what fits at one window size fits at the smallest.
/// </summary>
public sealed class TextLayoutTests
{
    private static readonly MessageCatalogs catalogs = MessageCatalogs.Load(RepoPaths.Assets);
    private static readonly SceneLoader loader = GameScenes.Loader(RepoPaths.Assets, catalogs);

    /// <summary>Texts the game's code writes from the catalogues, into which label, with its slot at its widest.</summary>
    private static readonly (string Scene, string Node, string Id, string Fill)[] written =
    [
        ("ChoiNgay", "txtHouse", "table.pays", ""),
        ("ChoiNgay", "txtHouse", "table.keeps", ""),
        ("ChoiNgay", "txtPairCaption", "pair.captionOperator", ""),
        ("ChoiNgay", "txtNotice", "refusal.noChip", ""),
        ("ChoiNgay", "txtNotice", "refusal.chipOverBalance", ""),
        ("ChoiNgay", "txtNotice", "refusal.squareFull", ""),
        ("ChoiNgay", "txtNotice", "refusal.bauAgain", ""),
        ("ChoiNgay", "txtNotice", "refusal.bauLocked", ""),
        ("ChoiNgay", "txtNotice", "refusal.balanceEmpty", ""),
        ("ChoiNgay", "txtNotice", "notice.stakesReturned", "99999K"),
        ("ChoiNgay", "txtNotice", "refusal.nothingToTakeBack", ""),
        ("ChoiNgay", "txtKeptFile", "notice.keptFile", "/home/player/.local/share/baucua/settings.json.changed-20261230T101800Z"),
        ("ChoiNgay", "txtBannerNote", "banner.kept", ""),
        ("ChoiNgay", "historyCredited0", "history.kept", ""),
        ("ChoiNgay", "txtRoundWhy", "round.kept", ""),
        ("ChoiNgay", "txtRoundWhy", "round.paid", ""),
        ("ChoiNgay", "txtRoundSummary", "round.none", ""),
        ("Top", "txtReset", "scores.reset", ""),
        ("Top", "txtReset", "scores.confirm", ""),
        ("Settings", "txtSoundEffects", "settings.on", ""),
        ("Settings", "txtSoundEffects", "settings.off", ""),
        ("Settings", "txtLanguage", "language.name", ""),
        ("Menu", "txtLinks", "menu.linkFailed", ""),
        ("HowPlay", "txtHours", "howPlay.payingHours", "00:00–00:59, 19:00–23:59"),
        ("HowPlay", "txtHours", "howPlay.noPayingHours", ""),
    ];

    /// <summary>Sprites whose art has a frame round its inner area, and the frame's width at the image's own size.</summary>
    private static readonly Dictionary<string, float> frames = new(StringComparer.Ordinal) { ["panel"] = 44 };

    private static readonly Dictionary<(string, int), Font> fonts = [];

    [Fact]
    public void Every_text_fits_its_box_in_every_language()
    {
        var tooBig = new List<string>();
        foreach (var language in catalogs.Languages)
        {
            foreach (var name in loader.SceneNames())
            {
                var scene = loader.Load(name);
                var texts = scene.Nodes.SelectMany(n => TextsOf(scene, n))
                    .Concat(written.Where(w => w.Scene == name).Select(w => (scene.Find(w.Node)!, w.Id, w.Fill)));
                foreach (var (node, id, fill) in texts)
                {
                    var text = catalogs.TextIn(language, id)!.Replace("{amount}", fill).Replace("{hours}", fill).Replace("{path}", fill);
                    var (font, size) = node is LabelNode l ? (l.FontName, l.FontSize) : (((ButtonNode)node).FontName, ((ButtonNode)node).FontSize);
                    var (w, h) = Measure(font, size, text);
                    if (w > node.Rect.W + 0.5f || h > node.Rect.H + 0.5f)
                        tooBig.Add($"{language} {name}.{node.Name} \"{id}\": {w:0}x{h:0} in {node.Rect.W}x{node.Rect.H}");
                }
            }
        }
        Assert.Empty(tooBig);
    }

    // The widest amounts a round can show, in the columns of the history and of the last round's breakdown.
    public static TheoryData<string, string> WidestAmounts => new()
    {
        { "historyStake0", "2147483647K" },
        { "historyCredited0", "8589934588K" },
        { "historyNet0", "+6442450941K" },
        { "historyNet0", "-2147483647K" },
        { "betStake0", "2147483647K" },
        { "betReturn0", "8589934588K" },
        { "betNet0", "+6442450941K" },
    };

    [Theory]
    [MemberData(nameof(WidestAmounts))]
    public void The_widest_amount_is_drawn_within_its_column_and_still_readable(string node, string text)
    {
        var label = (LabelNode)loader.Load("ChoiNgay").Find(node)!;
        var size = TextFit.Size(label.FontSize, label.Rect.W, text, (t, s) => Measure(label.FontName, s, t).W);

        Assert.InRange(Measure(label.FontName, size, text).W, 0, label.Rect.W + 0.5f);
        Assert.True(size >= 12, $"{node} draws {text} at {size:0.0} px");
    }

    // A button without words of its own writes the caption of whichever captioned image it shows.
    private static IEnumerable<(SceneNode, string, string)> TextsOf(Scene scene, SceneNode node)
    {
        if (node is LabelNode { MessageId: { } label })
            return [(node, label, "")];
        if (node is ButtonNode { MessageId: { } own })
            return [(node, own, "")];
        if (node is ButtonNode { Sprite.CaptionId: not null })
            return scene.Sprites.Values.Where(s => s.CaptionId is not null).Select(s => (node, s.CaptionId!, ""));
        return [];
    }

    // As the renderer draws: a spacing of a fortieth of the size, lines a quarter of the size apart.
    private static unsafe (float W, float H) Measure(string fontName, float size, string text)
    {
        var key = FontCache.KeyOf(fontName, size);
        if (!fonts.TryGetValue(key, out var font))
        {
            var data = File.ReadAllBytes(FontCache.FileOf(fontName));
            var points = FontCache.Codepoints;
            GlyphInfo* glyphs;
            fixed (byte* bytes = data)
            fixed (int* p = points)
                glyphs = Raylib.LoadFontData(bytes, data.Length, key.Size, p, points.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, key.Size, 4, 0);
            Raylib.UnloadImage(atlas);
            font = new Font { BaseSize = key.Size, GlyphCount = points.Length, GlyphPadding = 4, Glyphs = glyphs, Recs = recs };
            fonts[key] = font;
        }
        var lines = text.Split('\n').Length;
        var width = 0f;
        foreach (var line in text.Split('\n'))
            width = Math.Max(width, Raylib.MeasureTextEx(font, line, size, size / 40f).X);
        return (width, lines * size + (lines - 1) * MathF.Round(size * 0.25f));
    }

    public static TheoryData<string> SceneNames() => [.. loader.SceneNames()];

    // A text box lies apart from every other object of its screen, or wholly inside it (inside a framed panel's
    // inner area), or holds it. Screens are the scene and the cards drawn over it: the groups holding a panel,
    // banner or veil, whose objects are compared among themselves.
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void No_text_box_crosses_the_edge_of_another_object_of_its_screen(string name)
    {
        var scene = loader.Load(name);
        var manifest = Manifest();
        var crossings = new List<string>();
        var boxes = scene.Nodes.Where(n => n.Rect.W > 0 && n.Rect.H > 0).ToList();
        foreach (var text in boxes.Where(IsTextBox))
        {
            foreach (var other in boxes.Where(o => o != text && CardOf(o) == CardOf(text)))
            {
                var inner = Inner(other, manifest);
                if (Apart(text.Rect, other.Rect) || Inside(text.Rect, inner) || Inside(other.Rect, text.Rect))
                    continue;
                crossings.Add($"{text.Name} {Show(text.Rect)} crosses {other.Name} {Show(inner)}");
            }
        }
        Assert.Empty(crossings);
    }

    // The result banner takes clicks: none of it may lie over a button the table plays with.
    [Fact]
    public void The_result_banner_covers_no_square_chip_or_button_of_the_table()
    {
        var scene = loader.Load("ChoiNgay");
        var banner = scene.Find("btnTatBang")!.Rect;
        var covered = scene.Nodes.OfType<ButtonNode>().Where(b => CardOf(b) is null && !Apart(b.Rect, banner)).Select(b => b.Name);
        Assert.Empty(covered);
    }

    private static bool IsTextBox(SceneNode node) =>
        node is LabelNode { MessageId: not null } or LabelNode { Text.Length: 0 } || node is ButtonNode b && (b.MessageId is not null || b.Sprite?.CaptionId is not null);

    private static SceneNode? CardOf(SceneNode node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p.Children.OfType<PictureNode>().Any(c => c.Sprite?.Name is "panel" or "banner" or "loading_panel"))
                return p;
        }
        return null;
    }

    private static RectF Inner(SceneNode node, Dictionary<string, (float W, float H)> manifest)
    {
        if (node is not PictureNode { Sprite: { } sprite } || !frames.TryGetValue(sprite.Name, out var frame))
            return node.Rect;
        var (w, h) = manifest[sprite.Name];
        var (fx, fy) = (frame * node.Rect.W / w, frame * node.Rect.H / h);
        return new RectF(node.Rect.X + fx, node.Rect.Y + fy, node.Rect.W - 2 * fx, node.Rect.H - 2 * fy);
    }

    private static bool Apart(RectF a, RectF b) => a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;

    private static bool Inside(RectF a, RectF b) => a.X >= b.X && a.Y >= b.Y && a.X + a.W <= b.X + b.W + 0.01f && a.Y + a.H <= b.Y + b.H + 0.01f;

    private static string Show(RectF r) => $"[{r.X}, {r.Y}, {r.W}, {r.H}]";

    private static Dictionary<string, (float W, float H)> Manifest()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "images", "manifest.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => ((float)p.Value[0].GetInt32(), (float)p.Value[1].GetInt32()));
    }
}
