namespace Quorvel.Platform.Audio.Scores;

/// <summary>Which side of its cutoff a filter lets through.</summary>
internal enum FilterKind
{
    Low,
    Band,
    High,
}
