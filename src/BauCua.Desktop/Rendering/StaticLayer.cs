using System.Numerics;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Keeps the part of the scene that does not change, drawn once, in a texture of the canvas's size: each drawn
/// frame copies it onto the canvas and draws only the rest on top. An object is kept there while it looks as it
/// did since the scene started and nothing drawn live before it, in the scene's order, touches its area, so every
/// pixel still sees its draws in the scene's order. An object that changes is drawn live from then on; the kept
/// texture is drawn again whenever it no longer holds.
/// </summary>
internal sealed class StaticLayer(int width, int height) : IDisposable
{
    // What an object's drawing depends on: its own look, what it inherits from its parents, and the pointer on buttons.
    private readonly record struct Look(bool Shown, Sprite? Image, Vector2 Offset, float Alpha, float Rotation, ColorRgba? Tint,
        ColorRgba Color, string? Text, bool Live, float Fill, bool Hovered, bool Pressed);

    private readonly RenderTexture2D kept = Raylib.LoadRenderTexture(width, height);
    private readonly KeptPass keptPass = new();
    private readonly LivePass livePass = new();
    private readonly List<DrawnArea> liveAreas = [];
    private Scene? scene;
    private Dictionary<SceneNode, int> index = [];
    private Look[] looks = [];
    private bool[] changing = [];
    private bool[] inKept = [];
    private DrawnArea[] areas = [];
    private bool measured;
    private bool valid;
    private bool disposed;

    /// <summary>Draws the scene onto the canvas, as drawing all of it over the background colour would.</summary>
    public void Draw(Scene current, RenderTexture2D canvas, SceneRenderer renderer, Color background, PointerState pointer)
    {
        if (!ReferenceEquals(current, scene))
            Start(current);
        Watch(current, pointer);
        if (!measured)
        {
            // The first picture draws everything live, so every object's area is known.
            DrawLive(canvas, renderer, background, fromKept: false);
            measured = true;
            return;
        }
        if (!valid)
            Keep(renderer, background);
        if (!DrawLive(canvas, renderer, background, fromKept: true))
        {
            // A live object reached into the area of one kept after it: keep less and draw the frame again.
            Keep(renderer, background);
            DrawLive(canvas, renderer, background, fromKept: true);
        }
    }

    /// <summary>Frees the kept texture; call it before the window closes. Runs once.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.UnloadRenderTexture(kept);
    }

    private void Start(Scene current)
    {
        scene = current;
        var nodes = current.Nodes;
        index = new Dictionary<SceneNode, int>(nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
            index[nodes[i]] = i;
        looks = new Look[nodes.Count];
        changing = new bool[nodes.Count];
        inKept = new bool[nodes.Count];
        areas = new DrawnArea[nodes.Count];
        Array.Fill(areas, DrawnArea.None);
        for (var i = 0; i < nodes.Count; i++)
        {
            looks[i] = LookOf(nodes[i], null);
            // A burst moves with time alone.
            changing[i] = nodes[i] is ParticleNode;
        }
        measured = false;
        valid = false;
    }

    // Marks every object whose look changed as changing for good; the kept texture no longer holds if one of its own did.
    private void Watch(Scene current, PointerState pointer)
    {
        var nodes = current.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var look = LookOf(nodes[i], pointer);
            if (look == looks[i])
                continue;
            looks[i] = look;
            if (!changing[i] && inKept[i])
                valid = false;
            changing[i] = true;
        }
    }

    private static Look LookOf(SceneNode node, PointerState? pointer)
    {
        var offset = Vector2.Zero;
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
        {
            offset += n.Offset;
            alpha *= n.Alpha;
        }
        var shown = node.IsShownInHierarchy;
        return node switch
        {
            ButtonNode b => new Look(shown, b.Sprite, offset, alpha, b.Rotation, b.Tint, b.Color, b.Text, b.Interactable, b.Fill,
                pointer?.Hovered == b, pointer?.Pressed == b),
            PictureNode p => new Look(shown, p.Sprite, offset, alpha, p.Rotation, p.Tint, default, null, true, p.Fill, false, false),
            LabelNode l => new Look(shown, null, offset, alpha, l.Rotation, null, l.Color, l.Text, true, 1f, false, false),
            _ => new Look(shown, null, offset, alpha, node.Rotation, null, default, null, true, 1f, false, false),
        };
    }

    // Chooses, in the scene's order, the unchanging objects that no live object before them touches, and draws them.
    private void Keep(SceneRenderer renderer, Color background)
    {
        liveAreas.Clear();
        for (var i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            var keep = !changing[i] && !OverlapsLive(area);
            inKept[i] = keep;
            if (!keep && !area.IsEmpty)
                liveAreas.Add(area);
        }
        Raylib.BeginTextureMode(kept);
        Raylib.ClearBackground(background);
        keptPass.Use(this);
        renderer.Draw(scene!, keptPass);
        Raylib.EndTextureMode();
        valid = true;
    }

    private bool OverlapsLive(DrawnArea area)
    {
        foreach (var live in liveAreas)
        {
            if (area.Overlaps(live))
                return true;
        }
        return false;
    }

    // Returns false when a live object drew into the area of an object kept after it.
    private bool DrawLive(RenderTexture2D canvas, SceneRenderer renderer, Color background, bool fromKept)
    {
        Raylib.BeginTextureMode(canvas);
        if (fromKept)
        {
            // A straight copy, alpha and all: blending would weigh the kept colours by their own alpha.
            Rlgl.SetBlendFactors(1, 0, 0x8006);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Raylib.DrawTextureRec(kept.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
            Raylib.EndBlendMode();
        }
        else
        {
            Raylib.ClearBackground(background);
        }
        livePass.Use(this, fromKept);
        renderer.Draw(scene!, livePass);
        Raylib.EndTextureMode();
        return !livePass.Reached;
    }

    private sealed class KeptPass : IDrawPass
    {
        private StaticLayer layer = null!;

        public void Use(StaticLayer owner) => layer = owner;

        public bool Draws(SceneNode node) => layer.inKept[layer.index[node]];

        public void Drew(SceneNode node, DrawnArea area) => layer.areas[layer.index[node]] = area;
    }

    private sealed class LivePass : IDrawPass
    {
        private StaticLayer layer = null!;
        private bool skipKept;

        /// <summary>Whether a live object drew into the area of an object kept after it.</summary>
        public bool Reached { get; private set; }

        public void Use(StaticLayer owner, bool fromKept)
        {
            layer = owner;
            skipKept = fromKept;
            Reached = false;
        }

        public bool Draws(SceneNode node) => !skipKept || !layer.inKept[layer.index[node]];

        public void Drew(SceneNode node, DrawnArea area)
        {
            var i = layer.index[node];
            // A changing object's area grows to all it has covered, so keeping leaves room for where it goes.
            layer.areas[i] = layer.changing[i] ? layer.areas[i].With(area) : area;
            if (!skipKept)
                return;
            for (var j = i + 1; j < layer.areas.Length; j++)
            {
                if (layer.inKept[j] && area.Overlaps(layer.areas[j]))
                {
                    Reached = true;
                    return;
                }
            }
        }
    }
}
