using System.Numerics;
using BauCua.Desktop.OS;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Rendering.Fonts;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>
/// What a launch that must not play shows instead of the game: a small window in the player's language
/// saying why and what to do, until it is dismissed. It reads and writes nothing of the data folder. The same
/// is said on standard error, in English, for scripts; where no window can open, that line is all.
/// </summary>
internal static class RefusalWindow
{
    private const int width = 640;
    private const int height = 230;
    private static readonly Color background = new(44, 18, 12, 255);
    private static readonly Color gold = new(250, 214, 120, 255);
    private static readonly Color text = new(246, 236, 220, 255);
    private static readonly Rectangle button = new(width / 2 - 70, height - 62, 140, 42);

    /// <summary>Says <paramref name="errorLine"/> on standard error, then shows <paramref name="texts"/> until the window is closed.</summary>
    public static void Show(RefusalTexts? texts, string errorLine, TextWriter errors)
    {
        if (!DisplayProbe.CanOpenDisplay(out var reason))
        {
            errors.WriteLine($"BauCua: {errorLine} ({reason}, so no window says so)");
            return;
        }
        errors.WriteLine($"BauCua: {errorLine}");
        // Without readable catalogues there are no words for the window; the line above said it all.
        if (texts is null)
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ClassedWindow.Open(width, height, texts.Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var font = LoadFont(out var ownFont);
        var path = Fit(font, texts.Path, 20, width - 48);
        while (!Raylib.WindowShouldClose())
        {
            var mouse = Raylib.GetMousePosition();
            var over = Raylib.CheckCollisionPointRec(mouse, button);
            if ((over && Raylib.IsMouseButtonReleased(MouseButton.Left))
                || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Space))
                break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.DrawTextEx(font, texts.Heading, new Vector2(24, 22), 32, 1, gold);
            Raylib.DrawTextEx(font, texts.Lead, new Vector2(24, 72), 20, 1, text);
            Raylib.DrawTextEx(font, path, new Vector2(24, 100), 20, 1, text);
            Raylib.DrawTextEx(font, texts.Hint, new Vector2(24, 128), 20, 1, text);
            Raylib.DrawRectangleRounded(button, 0.3f, 8, over ? gold : new Color(214, 160, 70, 255));
            var label = Raylib.MeasureTextEx(font, texts.Close, 22, 1);
            Raylib.DrawTextEx(font, texts.Close, new Vector2(button.X + (button.Width - label.X) / 2, button.Y + (button.Height - label.Y) / 2), 22, 1, background);
            Raylib.EndDrawing();
        }
        if (ownFont)
            Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    // The UI font when it passes its check; the library's own font, which lacks the Vietnamese letters, when not.
    private static Font LoadFont(out bool own)
    {
        byte[]? bytes;
        try
        {
            bytes = FontFiles.Read(FontCache.FileOf(SceneFonts.Ui));
        }
        catch (UnreadableAssetException)
        {
            bytes = null;
        }
        own = bytes is not null;
        if (bytes is null)
            return Raylib.GetFontDefault();
        var font = Raylib.LoadFontFromMemory(".ttf", bytes, 32, FontCache.Codepoints, FontCache.Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // A long path keeps its end, which names it.
    private static string Fit(Font font, string path, float size, float room)
    {
        if (Raylib.MeasureTextEx(font, path, size, 1).X <= room)
            return path;
        for (var start = 1; start < path.Length; start++)
        {
            var shown = "…" + path[start..];
            if (Raylib.MeasureTextEx(font, shown, size, 1).X <= room)
                return shown;
        }
        return path;
    }
}
