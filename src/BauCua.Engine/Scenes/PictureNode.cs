using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>An object that draws one image, optionally tinted.</summary>
public class PictureNode : SceneNode, IPicture
{
    private Sprite? sprite;

    public PictureNode(string name, RectF rect, Sprite? sprite)
        : this(name, NodeKind.Picture, rect, sprite)
    {
    }

    protected PictureNode(string name, NodeKind kind, RectF rect, Sprite? sprite)
        : base(name, kind, rect)
    {
        this.sprite = sprite;
    }

    /// <summary>The image drawn, or null to draw nothing.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    /// <summary>A colour the image is multiplied by, or null for none.</summary>
    public ColorRgba? Tint { get; set => Set(ref field, value); }

    /// <summary>Whether the whole image is drawn over the rectangle even when the rectangle is smaller than the image.</summary>
    public bool Stretch { get; init; }

    /// <summary>How much of the width is drawn, from 0 to 1: the left part of the image over the left part of the rectangle.</summary>
    public float Fill { get; set => Set(ref field, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)); } = 1f;

    ISprite? IPicture.Sprite
    {
        get => Sprite;
        set => Sprite = value switch
        {
            null => null,
            Sprite image => image,
            _ => throw new ArgumentException($"{Name} can only show images of the scene data, not {value.GetType().Name}.", nameof(value)),
        };
    }
}
