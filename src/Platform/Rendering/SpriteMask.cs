using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// A shape that shows or hides the renderers that ask for it: those of its sorting group, or, outside any group, all.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }
}
