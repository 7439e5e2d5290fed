namespace BauCua.Engine.Loading;

/// <summary>
/// The largest numbers a scene file may give. Each is far past what a scene needs and far below what would
/// take the game's memory or time: a font size is rasterised into an atlas, every particle is kept in arrays,
/// and a duration decides how long something stays on screen.
/// </summary>
internal static class SceneLimits
{
    /// <summary>The canvas side, in pixels.</summary>
    public const float CanvasSide = 8192;

    /// <summary>A rectangle's position, either way from the canvas origin.</summary>
    public const float Position = 65536;

    /// <summary>A rectangle's width or height.</summary>
    public const float Side = 16384;

    public const float FontSize = 400;

    public const int Particles = 2000;

    /// <summary>Any duration in seconds: a particle burst, a lift.</summary>
    public const float Seconds = 60;

    /// <summary>A shake's period in seconds.</summary>
    public const float Period = 10;

    /// <summary>A shake's amplitude or a lift's offset, in pixels.</summary>
    public const float Offset = 16384;
}
