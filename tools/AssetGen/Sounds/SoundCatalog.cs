namespace BauCua.AssetGen.Sounds;

/// <summary>Every sound the game plays.</summary>
internal static class SoundCatalog
{
    private const int effectRate = 44100;

    /// <summary>The shake rattle, the result chime, the music loop and the UI click.</summary>
    public static IReadOnlyList<SoundRecipe> All() =>
    [
        new("nhaclac.wav", effectRate, () => Rattle.Render(effectRate)),
        new("nhain.wav", effectRate, () => Chime.Render(effectRate)),
        new("nhacnen.wav", MusicLoop.Rate, MusicLoop.Render),
        new("click.wav", effectRate, () => Click.Render(effectRate)),
    ];
}
