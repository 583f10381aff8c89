using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Audio;

/// <summary>A level shared by several sources, which sets the balance between music, effects and ambience.</summary>
public sealed class MixerGroup : Asset
{
    public float Volume { get; init; } = 1f;
}
