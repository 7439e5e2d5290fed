using BauCua.Desktop.Window;
using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Frames;

/// <summary>
/// What one frame did: the scene it ran, how the window stood, whether it drew the canvas and showed it, and how
/// long its work took before the wait for the next frame.
/// </summary>
internal readonly record struct FrameOutcome(Scene Scene, WindowView Window, FramePlan Plan, TimeSpan Work);
