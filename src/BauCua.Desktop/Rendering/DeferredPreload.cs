using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Uploads every image of a newly shown scene once its first frame is over: that frame loads only the images it
/// shows, and the rest are ready before anything can show an image the scene hid, so that showing does not stall.
/// Glyphs rasterised ahead that the first frame did not draw are freed first; a text shown later rasterises its own.
/// </summary>
internal sealed class DeferredPreload(TextureCache textures, FontCache fonts)
{
    private Scene? waiting;

    public void SceneShown(Scene scene) => waiting = scene;

    public void FrameEnded()
    {
        if (waiting is null)
            return;
        fonts.FreeUntaken();
        textures.Preload(waiting);
        waiting = null;
    }
}
