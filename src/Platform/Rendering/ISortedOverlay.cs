namespace Quorvel.Platform.Rendering;

/// <summary>A component that draws in screen pixels, but at its own place in the drawing order of the world.</summary>
public interface ISortedOverlay : IScreenOverlay, ISortable;
