namespace BauCua.AssetGen.Sounds;

/// <summary>One sound to synthesise: its file name, sample rate and renderer.</summary>
internal sealed record SoundRecipe(string FileName, int SampleRate, Func<float[]> Render);
