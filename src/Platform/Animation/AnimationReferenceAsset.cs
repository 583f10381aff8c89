using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Animation;

/// <summary>Names one of a figure's animations, so that content can point at it as at any other asset.</summary>
public sealed class AnimationReferenceAsset : Asset
{
    public required string AnimationName { get; init; }
}
