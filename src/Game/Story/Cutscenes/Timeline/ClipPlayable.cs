namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>A clip as one playback of its timeline sees it: its behaviour, its own time and the graph it belongs to.</summary>
public sealed class ClipPlayable
{
    internal ClipPlayable(CutsceneGraph graph, TrackAsset track, TimelineClip clip, ClipBehaviour behaviour)
    {
        (Graph, Track, Clip, Behaviour) = (graph, track, clip, behaviour);
    }

    public CutsceneGraph Graph { get; }

    public TrackAsset Track { get; }

    public TimelineClip Clip { get; }

    public ClipBehaviour Behaviour { get; }

    /// <summary>Seconds since the clip's start, at most its duration.</summary>
    public double LocalTime { get; internal set; }

    public double Duration => Clip.Duration;

    public bool IsActive { get; internal set; }

    /// <summary>The playable of the whole cutscene, whose time and speed hold, loop or resume it.</summary>
    public RootPlayable Root => Graph.Root;

    public bool IsValid => Graph.IsValid;
}

/// <summary>The whole cutscene's clock: speed 0 freezes it, speed 1 plays it, and a new time replays a span.</summary>
public sealed class RootPlayable
{
    public double Time { get; set; }

    public double Speed { get; set; } = 1d;
}
