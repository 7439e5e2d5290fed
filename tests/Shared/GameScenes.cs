using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Texts;
using BauCua.Game;

namespace BauCua.Testing;

/// <summary>A loader of the game's scenes that knows the game's components, plays no sound and keeps its log.</summary>
internal static class GameScenes
{
    public static SceneLoader Loader(string assets, MessageCatalogs? catalogs = null) =>
        new(assets, new ComponentRegistry([GameComponents.Assembly]), new RecordingAudio(), new RecordingLog(), catalogs);
}
