using BauCua.Engine.Texts;
using BauCua.Platform;

namespace BauCua.Engine.Hosting;

public partial class GameHost : IMessages
{
    /// <summary>The game's words in every language, and the one shown now.</summary>
    public MessageCatalogs Catalogs { get; }

    /// <summary>
    /// The language shown. Setting another rewrites the open scene's catalogue texts at once, then tells its
    /// components, which rewrite the texts they wrote themselves; the scenes loaded after it start in it.
    /// </summary>
    public string Language
    {
        get => Catalogs.Current;
        set
        {
            if (!Catalogs.Use(value) || CurrentSceneObject is not { } scene)
                return;
            activity++;
            SceneTexts.Apply(scene, Catalogs);
            depth++;
            try
            {
                foreach (var component in scene.Components)
                    component.OnLanguageChanged();
            }
            finally
            {
                depth--;
            }
        }
    }

    IReadOnlyList<string> IMessages.Languages => Catalogs.Languages;

    string IMessages.Text(string id) => Catalogs.Text(id);
}
