namespace Quorvel.Platform.Rendering;

/// <summary>What a brush's colour does to a picture.</summary>
public enum Colouring
{
    /// <summary>Multiplies it; white changes nothing.</summary>
    Tint,

    /// <summary>Replaces its colours and keeps its shape.</summary>
    Silhouette,

    /// <summary>Drains its colours, then tints it.</summary>
    Grey,
}
