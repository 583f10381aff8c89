namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>One playback of a timeline: a behaviour for every clip, made when the director builds it.</summary>
public sealed class CutsceneGraph
{
    private readonly List<ClipPlayable> _playables = [];
    private readonly CutsceneDirector _director;

    internal CutsceneGraph(CutsceneDirector director, TimelineAsset timeline, double time)
    {
        (_director, Timeline) = (director, timeline);
        Root.Time = time;
        foreach (var track in timeline.Tracks)
        {
            track.PrepareClips();
            foreach (var clip in track.Clips)
                _playables.Add(new ClipPlayable(this, track, clip, clip.Asset.CreateBehaviour(clip)));
        }
        foreach (var playable in _playables)
            playable.Behaviour.OnGraphStart(playable);
    }

    public TimelineAsset Timeline { get; }

    public RootPlayable Root { get; } = new();

    public bool IsValid { get; private set; } = true;

    /// <summary>Played to the end of its timeline.</summary>
    public bool IsDone { get; private set; }

    internal void Advance(float delta)
    {
        var step = (float)(delta * Root.Speed);
        var duration = Timeline.Duration;
        Root.Time = Math.Min(duration, Root.Time + step);
        Evaluate(new FrameInfo(EvaluationKind.Playback, step, PlayState.Playing));
        if (IsValid && Root.Time >= duration && Root.Speed > 0d)
            IsDone = true;
    }

    /// <summary>Shows the current moment, calling each behaviour whose clip starts, runs or stops being active.</summary>
    internal void Evaluate(FrameInfo info)
    {
        var (time, duration) = (Root.Time, Timeline.Duration);
        foreach (var playable in _playables)
        {
            if (!IsValid)
                return;
            var clip = playable.Clip;
            if (clip.IsActiveAt(time, duration))
            {
                playable.LocalTime = Math.Clamp(time - clip.Start, 0d, clip.Duration);
                if (!playable.IsActive)
                {
                    playable.IsActive = true;
                    playable.Behaviour.OnBehaviourPlay(playable, info);
                }
                playable.Behaviour.ProcessFrame(playable, info, _director.GetBinding(playable.Track));
            }
            else if (playable.IsActive)
                Pause(playable, info);
        }
    }

    /// <summary>Ends the playback: every active clip is paused, and the graph is of no further use.</summary>
    /// <param name="playing">Whether the playback was under way, rather than showing a single moment.</param>
    internal void Destroy(bool playing)
    {
        if (!IsValid)
            return;
        var info = new FrameInfo(playing ? EvaluationKind.Playback : EvaluationKind.Evaluate, 0f, PlayState.Paused);
        foreach (var playable in _playables.Where(playable => playable.IsActive))
            Pause(playable, info);
        IsValid = false;
    }

    private static void Pause(ClipPlayable playable, FrameInfo info)
    {
        playable.IsActive = false;
        playable.Behaviour.OnBehaviourPause(playable, info with { EffectivePlayState = PlayState.Paused });
    }
}
