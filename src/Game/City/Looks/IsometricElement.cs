using Quorvel.Platform.Scenes;

namespace Zentor.City.Looks;

/// <summary>Adjusts how <see cref="IsometricSorting"/> treats the sprite on its object.</summary>
public sealed class IsometricElement : Component
{
    public bool IgnoreSorting { get; set; }

    /// <summary>Sorts the sprite as if it stood so many units lower.</summary>
    public int Adjustment { get; set; }

    /// <summary>For a sprite that moves, which is sorted anew in each frame.</summary>
    public bool Dynamic { get; set; }
}
