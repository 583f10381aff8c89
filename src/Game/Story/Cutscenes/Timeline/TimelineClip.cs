namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>What a clip may do besides playing once from its start to its end.</summary>
[Flags]
public enum ClipCaps
{
    None = 0,
    Extrapolation = 1,
}

/// <summary>One clip on a track: where it lies on the time line, and the authored data that it plays.</summary>
public sealed class TimelineClip(ClipAsset asset, double start, double duration)
{
    public ClipAsset Asset { get; } = asset;

    public double Start { get; set; } = start;

    public double Duration { get; set; } = duration;

    public double End => Start + Duration;

    public string DisplayName { get; set; } = asset.DisplayName;

    /// <summary>Whether the clip stays active, at its last moment, after its end. Only for clips that allow it.</summary>
    public bool HoldsAfterEnd
    {
        get => _holdsAfterEnd && Asset.Caps.HasFlag(ClipCaps.Extrapolation);
        set => _holdsAfterEnd = value;
    }

    private bool _holdsAfterEnd = asset.HoldsAfterEndByDefault;

    /// <summary>Whether the clip is active at a moment of a timeline that lasts so long.</summary>
    internal bool IsActiveAt(double time, double timelineDuration) =>
        time >= Start && (time < End || HoldsAfterEnd || (time >= timelineDuration && End >= timelineDuration));
}
