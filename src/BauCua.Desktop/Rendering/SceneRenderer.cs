/*
 * Walks the scene depth first and lets each kind of object draw itself with raylib. Draw keeps the
 * caller's pass and its measuring flag in fields while DrawNode recurses, so one walk has to
 * finish before the next begins. DrawNode empties the drawn area, hands the object to the helper
 * for its type, and reports to the pass the area the helper gathered. In a measuring pass the
 * helpers work out the same geometry but skip the raylib drawing calls, so measured and painted
 * areas agree. Encoded texts stay cached by object until Reset.
 */
using System.Numerics;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Draws a scene graph on the canvas: parents before children, hidden branches skipped, each object moved,
/// faded and turned by what its animators set, and the offset and fade passed on to its children.
/// </summary>
internal sealed class SceneRenderer(TextureCache textures, FontCache fonts, PointerState pointer)
{
    private const float hoverScale = 1.04f;
    private const float pressedScale = 0.96f;
    private static readonly Color switchedOffTint = new(150, 150, 150, 255);
    // The focus ring: a dark band outside a bright one, so that it shows on the dark table and the light panels alike.
    private static readonly Color ringOuter = new(20, 12, 4, 255);
    private static readonly Color ringInner = new(255, 222, 40, 255);
    private const float ringGap = 3f;
    private const float ringBand = 3f;

    private readonly Dictionary<SceneNode, TextBytes> texts = [];
    /// <summary>
    /// Null means every object is wanted and nobody is told the areas.
    /// </summary>
    private IDrawPass? pass;
    /// <summary>
    /// The canvas area of the object being drawn, which the helpers can only widen. StaticLayer
    /// clips its redraws to these areas, so one that is too small would leave old pixels on the
    /// canvas.
    /// </summary>
    private DrawnArea drawn;
    // Set for a pass that only finds out where its objects would draw.
    private bool measuring;

    /// <summary>Forgets the texts of the last scene's objects.</summary>
    public void Reset() => texts.Clear();

    /// <summary>Draws the scene; a pass, when given, picks the objects drawn and hears where each one drew.</summary>
    public void Draw(Scene scene, IDrawPass? only = null)
    {
        pass = only;
        measuring = only?.OnlyMeasures ?? false;
        // Blend state matters only when something is painted, so a measuring walk leaves it alone.
        if (!measuring)
            CanvasBlend.Begin();
        // Indexing, not foreach: the lists are interfaces and their enumerators would allocate every drawn frame.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            DrawNode(roots[i], Vector2.Zero, 1f);
        if (!measuring)
            CanvasBlend.End();
        pass = null;
        measuring = false;
    }

    private void DrawNode(SceneNode node, Vector2 parentOffset, float parentAlpha)
    {
        if (!node.Visible)
            return;
        // Only the offsets add up down the tree. An object's Rect is not relative to its parent's
        // Rect, and the parent's rotation is not handed on.
        var offset = parentOffset + node.Offset;
        var alpha = parentAlpha * node.Alpha;
        // An alpha of 0.004 is about one step of 255, so less would not show. A skipped object is
        // not reported to the pass, yet its children are still walked, because a pass may want a
        // child without its parent.
        if (alpha > 0.004f && (pass is null || pass.Draws(node)))
        {
            drawn = DrawnArea.None;
            switch (node)
            {
                // A ButtonNode is also a PictureNode, so its case has to stand before the
                // picture's.
                case ButtonNode button:
                    DrawButton(button, offset, alpha);
                    break;
                case PictureNode picture:
                    DrawPicture(picture, picture.Rect, offset, alpha, picture.Tint?.ToRaylib(alpha) ?? Colors.White(alpha));
                    break;
                case LabelNode label:
                    DrawLabel(label, offset, alpha);
                    break;
                case ParticleNode particles:
                    DrawParticles(particles, offset, alpha);
                    break;
                case ChartNode chart:
                    DrawChart(chart, offset, alpha);
                    break;
            }
            // Reported even when the helper returned early, for instance for a picture without a
            // sprite; the area is then empty and replaces what the pass held before.
            pass?.Drew(node, drawn);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], offset, alpha);
    }

    private void DrawPicture(PictureNode picture, RectF rect, Vector2 offset, float alpha, Color tint)
    {
        if (picture.Sprite is null)
            return;
        var texture = textures.Get(picture.Sprite);
        // A rectangle smaller than its image shows the image's top-left part (a bar's fill); any other size
        // stretches the whole image over the rectangle.
        // A picture marked to stretch is always scaled to its rectangle. Fill keeps the left part of both.
        var crop = !picture.Stretch && rect.W <= texture.Width && rect.H <= texture.Height;
        // With a 300 by 20 image, a 200 by 20 rectangle and Fill 0.5, the crop takes 200 by 20 of
        // the image and Fill halves both source and target to 100 wide. The image is cut off, not
        // squeezed.
        var source = crop ? new Rectangle(0, 0, rect.W, rect.H) : new Rectangle(0, 0, texture.Width, texture.Height);
        source.Width *= picture.Fill;
        var width = rect.W * picture.Fill;
        // The target's position is its centre, matching the half-size origin given to raylib, so a
        // rotation turns about the middle of the filled part. The left edge stays in place as Fill
        // changes.
        var dest = new Rectangle(rect.X + offset.X + width / 2, rect.Y + offset.Y + rect.H / 2, width, rect.H);
        if (!measuring)
            Raylib.DrawTexturePro(texture, source, dest, new Vector2(width / 2, rect.H / 2), picture.Rotation, tint);
        drawn = drawn.WithCentred(dest.X, dest.Y, width, rect.H, picture.Rotation);
    }

    private void DrawButton(ButtonNode button, Vector2 offset, float alpha)
    {
        var rect = button.Rect;
        var live = button.Interactable;
        // A held button shrinks only while the mouse is still over it, and no other button grows
        // on hover until the held one is let go.
        var scale = !live ? 1f : button == pointer.Pressed && button == pointer.Hovered ? pressedScale
            : button == pointer.Hovered && pointer.Pressed is null ? hoverScale : 1f;
        // Scales about the centre: a 200 wide button held down becomes 192 wide and starts 4
        // further right.
        if (scale != 1f)
            rect = new RectF(rect.X + rect.W * (1 - scale) / 2, rect.Y + rect.H * (1 - scale) / 2, rect.W * scale, rect.H * scale);

        var tint = button.Tint?.ToRaylib(alpha) ?? Colors.White(alpha);
        // Whole-number arithmetic on 0 to 255: a white tint at full alpha becomes 150 grey with
        // alpha 191.
        if (!live || button.Dimmed)
            tint = new Color(switchedOffTint.R * tint.R / 255, switchedOffTint.G * tint.G / 255, switchedOffTint.B * tint.B / 255, tint.A * 3 / 4);
        DrawPicture(button, rect, offset, alpha, tint);
        // Skipped when measuring, since the second pass covers the same rectangle that is already
        // counted.
        if (live && button == pointer.Hovered && button.Sprite is not null && !measuring)
        {
            // A light pass added over the image brightens it; a multiplying tint can only darken.
            Raylib.BeginBlendMode(BlendMode.Additive);
            DrawPicture(button, rect, offset, alpha, Colors.White(alpha * (button == pointer.Pressed ? 0.10f : 0.18f)));
            // raylib holds one blend mode, not a stack, and ending it would bring back raylib's
            // default instead of the canvas's blending.
            CanvasBlend.Begin();
        }

        // Takes the unscaled rectangle, so the ring holds still while the button grows or shrinks.
        if (button.Focused)
            DrawFocusRing(button.Rect, offset);

        var caption = button.Caption;
        if (caption.Length == 0)
            return;
        var color = button.Color.ToRaylib(live && !button.Dimmed ? alpha : alpha * 0.6f);
        var bytes = TextFor(button, caption);
        var font = fonts.Get(button.FontName, button.FontSize * scale);
        DrawText(font, bytes, rect, offset, button.FontSize * scale, TextAlign.Center, color, shadow: false);
    }

    private void DrawFocusRing(RectF rect, Vector2 offset)
    {
        // raylib draws these lines inward from the rectangle's edge, so the bright band lies 3 to
        // 6 pixels outside the button and the dark one 6 to 9. A 100 by 40 button gets rectangles
        // of 112 by 52 and 118 by 58.
        var inner = new Rectangle(rect.X + offset.X - ringGap - ringBand, rect.Y + offset.Y - ringGap - ringBand,
            rect.W + 2 * (ringGap + ringBand), rect.H + 2 * (ringGap + ringBand));
        var outer = new Rectangle(inner.X - ringBand, inner.Y - ringBand, inner.Width + 2 * ringBand, inner.Height + 2 * ringBand);
        if (!measuring)
        {
            Raylib.DrawRectangleLinesEx(outer, ringBand, ringOuter);
            Raylib.DrawRectangleLinesEx(inner, ringBand, ringInner);
        }
        drawn = drawn.With(outer.X, outer.Y, outer.X + outer.Width, outer.Y + outer.Height);
    }

    private void DrawLabel(LabelNode label, Vector2 offset, float alpha)
    {
        if (label.Text.Length == 0)
            return;
        var bytes = TextFor(label, label.Text);
        var font = fonts.Get(label.FontName, label.FontSize);
        DrawText(font, bytes, label.Rect, offset, label.FontSize, label.Align, label.Color.ToRaylib(alpha),
            shadow: label.FontName == SceneFonts.Display, backdrop: label.Backdrop?.ToRaylib(alpha));
    }

    private void DrawParticles(ParticleNode particles, Vector2 offset, float alpha)
    {
        if (particles.Sprite is null || !particles.IsPlaying)
            return;
        var texture = textures.Get(particles.Sprite);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        if (!measuring)
            Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var p in particles.Particles)
        {
            // A spent particle is left out of the area too, so the area follows those still
            // showing.
            if (p.Alpha <= 0)
                continue;
            var w = texture.Width * p.Scale;
            var h = texture.Height * p.Scale;
            var dest = new Rectangle(p.X + offset.X, p.Y + offset.Y, w, h);
            if (!measuring)
                Raylib.DrawTexturePro(texture, source, dest, new Vector2(w / 2, h / 2), 0, Colors.White(p.Alpha * alpha));
            drawn = drawn.WithCentred(dest.X, dest.Y, w, h, 0);
        }
        if (!measuring)
            CanvasBlend.Begin();
    }

    private void DrawChart(ChartNode chart, Vector2 offset, float alpha)
    {
        const int gridLines = 4;
        const float thickness = 3f;
        const float marker = 18f;
        var rect = chart.Rect;
        if (!measuring)
        {
            var grid = chart.Grid.ToRaylib(alpha);
            // Four gaps need five lines: a 200 high chart has them at 0, 50, 100, 150 and 200.
            for (var i = 0; i <= gridLines; i++)
            {
                var y = rect.Y + offset.Y + rect.H * i / gridLines;
                Raylib.DrawLineEx(new Vector2(rect.X + offset.X, y), new Vector2(rect.X + rect.W + offset.X, y), 1.5f, grid);
            }
            var lines = chart.Lines;
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                var color = chart.Colors[line.Style].ToRaylib(alpha);
                // Each step joins a point to the one before, so a line with a single value gets
                // only its marker.
                for (var step = 1; step < line.Values.Count; step++)
                {
                    var (x0, y0) = chart.PointAt(step - 1, line.Values[step - 1]);
                    var (x1, y1) = chart.PointAt(step, line.Values[step]);
                    Raylib.DrawLineEx(new Vector2(x0, y0) + offset, new Vector2(x1, y1) + offset, thickness, color);
                }
                // Markers on every point while they fit apart, else on every few, and always on the last.
                var every = Math.Max(1, (int)MathF.Ceiling(marker * 1.5f * chart.Steps / MathF.Max(1, rect.W)));
                var texture = textures.Get(chart.Markers[line.Style]);
                var source = new Rectangle(0, 0, texture.Width, texture.Height);
                for (var step = 0; step < line.Values.Count; step++)
                {
                    // Each marker wants 27 pixels: with Steps at 100 over a width of 600 the
                    // quotient is 4.5, rounded up to 5, so points 0, 5, 10 and so on are marked.
                    if (step % every != 0 && step != line.Values.Count - 1)
                        continue;
                    var (x, y) = chart.PointAt(step, line.Values[step]);
                    var dest = new Rectangle(x + offset.X - marker / 2, y + offset.Y - marker / 2, marker, marker);
                    Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, Colors.White(alpha));
                }
            }
        }
        // Taken from the rectangle alone, which is why measuring can skip the lines. It holds as
        // long as the points lie within the rectangle, give or take the margin.
        drawn = drawn.With(rect.X + offset.X - marker, rect.Y + offset.Y - marker, rect.X + rect.W + offset.X + marker, rect.Y + rect.H + offset.Y + marker);
    }

    private TextBytes TextFor(SceneNode node, string text)
    {
        if (!texts.TryGetValue(node, out var bytes))
        {
            bytes = new TextBytes();
            texts[node] = bytes;
        }
        // The same string instance costs nothing here; a new instance is encoded again, even with
        // equal text.
        bytes.Update(text);
        return bytes;
    }

    private unsafe void DrawText(Font font, TextBytes text, RectF rect, Vector2 offset, float size, TextAlign align,
        Color color, bool shadow, Color? backdrop = null)
    {
        var spacing = size / 40f;
        Raylib.SetTextLineSpacing((int)MathF.Round(size * 0.25f));
        // Pinned so the garbage collector cannot move the bytes while raylib reads them.
        fixed (byte* p = text.Utf8)
        {
            var measured = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
            if (measured.X > rect.W)
            {
                // A text 300 wide at size 40 in a 240 box comes down to 32. The font and text
                // travel as an argument, so the static lambda captures nothing and allocates
                // nothing per frame. The new size must be measured again, as alignment uses the
                // width.
                size = TextFit.Size(size, rect.W, (font, text), static (t, s) => WidthAt(t.font, t.text, s));
                spacing = size / 40f;
                measured = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
            }
            var x = align switch
            {
                TextAlign.Center => rect.X + (rect.W - measured.X) / 2,
                TextAlign.Right => rect.X + rect.W - measured.X,
                _ => rect.X,
            };
            // Centred in the rectangle's height when it fits; a taller text starts at the top.
            var y = measured.Y <= rect.H ? rect.Y + (rect.H - measured.Y) / 2 : rect.Y;
            // Rounded after the offset is added, so a sliding text still lands on whole pixels.
            var at = new Vector2(MathF.Round(x + offset.X), MathF.Round(y + offset.Y));
            if (backdrop is { } plate)
            {
                // A little wider than the text, and never beyond the label's own box.
                var padX = size * 0.3f;
                var left = MathF.Max(rect.X + offset.X, at.X - padX);
                var right = MathF.Min(rect.X + offset.X + rect.W, at.X + measured.X + padX);
                var box = new Rectangle(left, rect.Y + offset.Y, right - left, rect.H);
                if (!measuring)
                    Raylib.DrawRectangleRounded(box, 0.5f, 6, plate);
                drawn = drawn.With(box.X, box.Y, box.X + box.Width, box.Y + box.Height);
            }
            if (shadow && !measuring)
            {
                // At least one pixel: size 36 drops the shadow by 2, size 10 by 1.
                var drop = MathF.Max(1, MathF.Round(size / 18f));
                Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(0, drop), size, spacing, new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f)));
            }
            if (!measuring)
                Raylib.DrawTextEx(font, (sbyte*)p, at, size, spacing, color);
            // Glyph quads carry the atlas padding around them, and a shadow drops below.
            var margin = size / 2;
            // At size 40 this adds 20 pixels left, right and above, and 40 below.
            drawn = drawn.With(at.X - margin, at.Y - margin, at.X + measured.X + margin, at.Y + measured.Y + margin * 2);
        }
    }

    private static unsafe float WidthAt(Font font, TextBytes text, float size)
    {
        // The spacing must follow the same size / 40 rule as DrawText, or the fitted size would
        // not match the drawn width.
        fixed (byte* p = text.Utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, size / 40f).X;
    }
}
