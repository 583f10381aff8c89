namespace Quorvel.Audio;

/// <summary>Which of the player's two switches governs a source.</summary>
public enum AudioManagerSourceType
{
    Music,
    Effects,
}
