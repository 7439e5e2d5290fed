/*
 * Gathers scenes, timing, input, storage, randomness, logging and texts behind one reference, with
 * getters only, so holders cannot swap a service.
 */
namespace BauCua.Platform;

/// <summary>Everything the platform hands a scene component.</summary>
public interface IPlatform
{
    IScenes Scenes { get; }

    ISequenceRunner Sequences { get; }

    IFrameInput Input { get; }

    ISettingsStore Settings { get; }

    IRandom Random { get; }

    IClock Clock { get; }

    ILog Log { get; }

    IApplication Application { get; }

    IMessages Messages { get; }
}
