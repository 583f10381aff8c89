using Quorvel.Platform.Scenes;

namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>Plays one timeline on the scene objects that its tracks are bound to.</summary>
public sealed class CutsceneDirector : Component
{
    private readonly Dictionary<TrackAsset, object> _bindings = [];
    private double _time;

    public TimelineAsset? Timeline { get; set; }

    /// <summary>The playback under way, or none while stopped.</summary>
    public CutsceneGraph? Graph { get; private set; }

    public PlayState State { get; private set; }

    public double Duration => Timeline?.Duration ?? 0d;

    public double Time
    {
        get => Graph?.Root.Time ?? _time;
        set
        {
            _time = value;
            Graph?.Root.Time = value;
        }
    }

    /// <summary>The tracks that drive something, each with what it drives.</summary>
    public IEnumerable<(TrackAsset Track, object Target)> Outputs =>
        Timeline?.Tracks.Where(_bindings.ContainsKey).Select(track => (track, _bindings[track])) ?? [];

    public void Bind(TrackAsset track, object target)
    {
        if (track.BindingType is { } type && !type.IsInstanceOfType(target))
            throw new ArgumentException($"Track '{track.Name}' drives a {type.Name}, not a {target.GetType().Name}.");
        _bindings[track] = target;
    }

    public object? GetBinding(TrackAsset track) => _bindings.GetValueOrDefault(track);

    /// <summary>Plays from the current time; a stopped director builds a new playback first.</summary>
    public void Play()
    {
        if (Timeline is null)
            return;
        if (Graph is not { IsValid: true })
            Graph = new CutsceneGraph(this, Timeline, _time);
        Graph.Root.Speed = 1d;
        State = PlayState.Playing;
    }

    /// <summary>Ends the playback, pausing every active clip, and goes back to the start.</summary>
    public void Stop()
    {
        var playing = State == PlayState.Playing;
        State = PlayState.Paused;
        var graph = Graph;
        Graph = null;
        _time = 0d;
        graph?.Destroy(playing);
    }

    /// <summary>Shows the current moment at once, as a jump does: without playing anything on.</summary>
    public void Evaluate()
    {
        if (Timeline is null)
            return;
        Graph ??= new CutsceneGraph(this, Timeline, _time);
        Graph.Evaluate(new FrameInfo(EvaluationKind.Evaluate, 0f, PlayState.Paused));
    }

    protected override void OnUpdate()
    {
        if (State != PlayState.Playing || Graph is not { IsValid: true } graph)
            return;
        graph.Advance(Quorvel.Platform.Time.Delta);
        if (graph.IsDone)
        {
            _time = 0d;
            State = PlayState.Paused;
            Graph = null;
            graph.Destroy(playing: true);
        }
    }

    protected override void OnDisable()
    {
        if (State == PlayState.Playing)
            Stop();
    }
}
