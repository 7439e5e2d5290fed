namespace BauCua.Desktop.Window;

/// <summary>How the window stands this frame: minimised, away (minimised or behind another window), resized since the last frame.</summary>
internal readonly record struct WindowView(bool Minimized, bool Away, bool Resized);
