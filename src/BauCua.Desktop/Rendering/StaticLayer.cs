using System.Numerics;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Keeps the part of the scene that does not change, drawn once, in a texture of the canvas's size, and redraws
/// the canvas only where something changed: there it copies the kept texture back and draws the rest on top.
/// An object is kept while it looks as it did since the scene started and nothing drawn live before it, in the
/// scene's order, touches its area, so every pixel still sees its draws in the scene's order. An object that
/// changes, as its versions tell (<see cref="ObjectChanges"/>), is drawn live from then on; the kept texture is
/// drawn again whenever it no longer holds.
/// </summary>
internal sealed class StaticLayer(int width, int height) : IDisposable
{
    // Made when first needed: the first picture of the first scene is drawn without it.
    private RenderTexture2D kept;
    private bool hasKept;
    private readonly Pass pass = new();
    private readonly List<DrawnArea> liveAreas = [];
    private readonly List<DrawnArea> dirty = [];
    private readonly ObjectChanges changes = new();
    private Scene? scene;
    private Dictionary<SceneNode, int> index = [];
    private bool[] inKept = [];
    // Where each object's drawing reached: for a changing one, all it ever covered; and on the canvas now.
    private DrawnArea[] areas = [];
    private DrawnArea[] onCanvas = [];
    private DrawnArea[] measured = [];
    private bool canvasCurrent;
    private bool valid;
    private bool disposed;

    /// <summary>Brings the canvas up to date with the scene, as drawing all of it over the background colour would.</summary>
    public void Draw(Scene current, RenderTexture2D canvas, SceneRenderer renderer, Color background, PointerState pointer)
    {
        if (!ReferenceEquals(current, scene))
            Start(current);
        Watch(current, pointer);
        if (!canvasCurrent)
        {
            // The first picture of a scene draws everything live, so every object's area is known.
            DrawLive(canvas, renderer, background, fromKept: false);
            canvasCurrent = true;
            return;
        }
        if (valid && Measure(renderer) && Redraw(canvas, renderer))
            return;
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
        if (hasKept)
            Raylib.UnloadRenderTexture(kept);
    }

    private void Start(Scene current)
    {
        scene = current;
        var nodes = current.Nodes;
        index = new Dictionary<SceneNode, int>(nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
            index[nodes[i]] = i;
        changes.Start(current);
        inKept = new bool[nodes.Count];
        areas = new DrawnArea[nodes.Count];
        onCanvas = new DrawnArea[nodes.Count];
        measured = new DrawnArea[nodes.Count];
        Array.Fill(areas, DrawnArea.None);
        Array.Fill(onCanvas, DrawnArea.None);
        canvasCurrent = false;
        valid = false;
    }

    // Marks the objects that changed since the last picture; a kept one's first change voids the kept texture.
    private void Watch(Scene current, PointerState pointer)
    {
        changes.Watch(current, pointer);
        for (var i = 0; i < inKept.Length; i++)
        {
            if (inKept[i] && changes.StartedChanging(i))
                valid = false;
        }
    }

    // Chooses, in the scene's order, the unchanging objects that no live object before them touches, and draws them.
    private void Keep(SceneRenderer renderer, Color background)
    {
        liveAreas.Clear();
        for (var i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            var keep = !changes.Changing(i) && !Overlaps(liveAreas, area);
            inKept[i] = keep;
            if (!keep && !area.IsEmpty)
                liveAreas.Add(area);
        }
        Forget(kept: true);
        if (!hasKept)
        {
            kept = ColourTarget.Load(width, height);
            hasKept = true;
        }
        Raylib.BeginTextureMode(kept);
        Raylib.ClearBackground(background);
        pass.Use(this, Pass.Mode.Kept);
        renderer.Draw(scene!, pass);
        Raylib.EndTextureMode();
        valid = true;
    }

    // Finds where the live objects would draw now and the canvas areas that must be drawn again: where a changed
    // object was and where it will be. False when a live object would reach into an object kept after it.
    private bool Measure(SceneRenderer renderer)
    {
        for (var i = 0; i < measured.Length; i++)
            measured[i] = inKept[i] ? onCanvas[i] : DrawnArea.None;
        pass.Use(this, Pass.Mode.Measure);
        renderer.Draw(scene!, pass);
        if (pass.Reached)
            return false;
        dirty.Clear();
        for (var i = 0; i < measured.Length; i++)
        {
            if (!changes.Changed(i) || inKept[i])
                continue;
            var area = onCanvas[i].With(measured[i]);
            if (area.IsEmpty)
                continue;
            // Overlapping areas are drawn again as one.
            for (var j = dirty.Count - 1; j >= 0; j--)
            {
                if (dirty[j].Overlaps(area))
                {
                    area = area.With(dirty[j]);
                    dirty.RemoveAt(j);
                    j = dirty.Count;
                }
            }
            dirty.Add(area);
        }
        return true;
    }

    // Draws each changed area again from the kept texture and the live objects, clipped to it.
    private bool Redraw(RenderTexture2D canvas, SceneRenderer renderer)
    {
        if (dirty.Count == 0)
            return true;
        Raylib.BeginTextureMode(canvas);
        foreach (var area in dirty)
        {
            var left = Math.Clamp((int)MathF.Floor(area.Left), 0, width);
            var top = Math.Clamp((int)MathF.Floor(area.Top), 0, height);
            var right = Math.Clamp((int)MathF.Ceiling(area.Right), 0, width);
            var bottom = Math.Clamp((int)MathF.Ceiling(area.Bottom), 0, height);
            if (right <= left || bottom <= top)
                continue;
            Raylib.BeginScissorMode(left, top, right - left, bottom - top);
            CopyKept();
            pass.Use(this, Pass.Mode.Live);
            renderer.Draw(scene!, pass);
            Raylib.EndScissorMode();
        }
        Raylib.EndTextureMode();
        Array.Copy(measured, onCanvas, measured.Length);
        return true;
    }

    // Returns false when a live object drew into the area of an object kept after it.
    private bool DrawLive(RenderTexture2D canvas, SceneRenderer renderer, Color background, bool fromKept)
    {
        Forget(kept: false);
        if (!fromKept)
            Forget(kept: true);
        Raylib.BeginTextureMode(canvas);
        if (fromKept)
            CopyKept();
        else
            Raylib.ClearBackground(background);
        pass.Use(this, fromKept ? Pass.Mode.Live : Pass.Mode.All);
        renderer.Draw(scene!, pass);
        Raylib.EndTextureMode();
        return !pass.Reached;
    }

    // Before a pass draws them again: an object the pass does not reach has nothing on the canvas.
    private void Forget(bool kept)
    {
        for (var i = 0; i < onCanvas.Length; i++)
        {
            if (inKept[i] == kept)
                onCanvas[i] = DrawnArea.None;
        }
    }

    // A straight copy, alpha and all: blending would weigh the kept colours by their own alpha.
    private void CopyKept()
    {
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTextureRec(kept.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    private static bool Overlaps(List<DrawnArea> list, DrawnArea area)
    {
        foreach (var other in list)
        {
            if (area.Overlaps(other))
                return true;
        }
        return false;
    }

    private sealed class Pass : IDrawPass
    {
        public enum Mode
        {
            All,
            Kept,
            Live,
            Measure,
        }

        private StaticLayer layer = null!;
        private Mode mode;

        /// <summary>Whether a live object drew, or would draw, into the area of an object kept after it.</summary>
        public bool Reached { get; private set; }

        public bool OnlyMeasures => mode == Mode.Measure;

        public void Use(StaticLayer owner, Mode how)
        {
            layer = owner;
            mode = how;
            Reached = false;
        }

        public bool Draws(SceneNode node) => mode == Mode.All || layer.inKept[layer.index[node]] == (mode == Mode.Kept);

        public void Drew(SceneNode node, DrawnArea area)
        {
            var i = layer.index[node];
            if (mode == Mode.Measure)
                layer.measured[i] = area;
            else
                layer.onCanvas[i] = area;
            // A changing object's area grows to all it has covered, so keeping leaves room for where it goes.
            layer.areas[i] = layer.changes.Changing(i) ? layer.areas[i].With(area) : area;
            if (mode is Mode.All or Mode.Kept)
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
