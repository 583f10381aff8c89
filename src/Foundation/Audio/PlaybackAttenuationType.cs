namespace Quorvel.Audio;

/// <summary>How a clip gets quieter with the number of its plays that are still running.</summary>
public enum PlaybackAttenuationType
{
    None,
    Linear,
    Logarithmic,
    Exponential,
}
