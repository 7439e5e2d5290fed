namespace BauCua.Engine.Scenes;

/// <summary>Where one particle is drawn this frame: its centre on the canvas, opacity and size factor.</summary>
public record struct ParticleState(float X, float Y, float Alpha, float Scale);
