/*
 * Looks up the message id of each captioned sprite, label and button in a scene and overwrites the
 * shown text, so it can run again whenever the language changes.
 */
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Texts;

/// <summary>Writes a scene's catalogue texts in the language its catalogues give now.</summary>
public static class SceneTexts
{
    public static void Apply(Scene scene, MessageCatalogs messages)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(messages);
        // Sprites go first, so a button told below that its image caption changed finds the new
        // caption already in place.
        foreach (var sprite in scene.Sprites.Values)
        {
            if (sprite.CaptionId is { } caption)
                sprite.Caption = messages.Text(caption);
        }
        foreach (var node in scene.Nodes)
        {
            switch (node)
            {
                case LabelNode { MessageId: { } id } label:
                    label.Text = messages.Text(id);
                    break;
                case ButtonNode button:
                    // Two separate tests, since a button may have its own text, a captioned image,
                    // both or neither.
                    if (button.MessageId is { } own)
                        button.Text = messages.Text(own);
                    if (button.Sprite?.CaptionId is not null)
                        button.ImageCaptionChanged();
                    break;
            }
        }
    }
}
