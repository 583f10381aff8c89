namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>A row of clips of one kind, perhaps bound to a scene object that its clips act on.</summary>
public abstract class TrackAsset
{
    public string Name { get; set; } = "";

    public List<TimelineClip> Clips { get; } = [];

    /// <summary>What the director binds the track to; none when the track acts on nothing in particular.</summary>
    public virtual Type? BindingType => null;

    /// <summary>Called when a director builds a playback, before the clips' behaviours are made.</summary>
    protected internal virtual void PrepareClips() { }
}

/// <summary>A track that holds clips of one type only.</summary>
public abstract class TrackAsset<TClip> : TrackAsset
    where TClip : ClipAsset
{
    /// <summary>Lays a clip on the track and hands back its place, so that a builder can set what else it needs.</summary>
    public TimelineClip Add(TClip clip, double start, double duration)
    {
        var placed = new TimelineClip(clip, start, duration);
        Clips.Add(placed);
        return placed;
    }

    protected IEnumerable<(TimelineClip Clip, TClip Asset)> TypedClips =>
        Clips.Select(clip => (clip, (TClip)clip.Asset));
}
