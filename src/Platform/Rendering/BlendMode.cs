namespace Quorvel.Platform.Rendering;

/// <summary>How a drawn colour combines with what lies beneath it.</summary>
public enum BlendMode
{
    Normal,
    Additive,
    Multiply,

    /// <summary>Takes away as much as it covers, which cuts a hole in a layer.</summary>
    Erase,
}
