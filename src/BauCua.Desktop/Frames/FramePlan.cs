namespace BauCua.Desktop.Frames;

/// <summary>What a frame does with the picture: bring the canvas up to date with the scene, show the canvas in the window, or neither.</summary>
internal readonly record struct FramePlan(bool DrawCanvas, bool Show);
