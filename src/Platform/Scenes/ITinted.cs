using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Scenes;

/// <summary>Something drawn in a colour that tweens and clips can change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
