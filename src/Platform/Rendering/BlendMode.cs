namespace Quorvel.Platform.Rendering;

/// <summary>How a drawn colour combines with what lies beneath it.</summary>
public enum BlendMode
{
    Normal,
    Additive,
    Multiply,
}
