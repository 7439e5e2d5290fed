namespace BauCua.Platform;

/// <summary>A particle burst that plays from the start each time it is shown.</summary>
public interface IParticleEffect : ISceneObject
{
}
