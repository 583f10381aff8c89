/*
 * Scales the opacity of the sprites under the bound object over the length of a clip. PrepareClips
 * copies each clip's place on the time line into its asset, CreateBehaviour passes it on to a new
 * behaviour, and ProcessFrame turns local time into a factor on each sprite's remembered alpha.
 * Pausing puts the remembered alphas back, so a fade lasts only while its clip is active.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Story.Cutscenes.Timeline;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Fades every sprite below an object in or out, relative to each sprite's own opacity.</summary>
public sealed class ObjectFadeTrack : TrackAsset<ObjectFadeClip>
{
    public override Type? BindingType => typeof(SceneObject);

    /// <summary>
    /// Must run before the behaviours are made, because CreateBehaviour copies Start and End by
    /// value.
    /// </summary>
    protected internal override void PrepareClips()
    {
        foreach (var (clip, asset) in TypedClips)
            (asset.Start, asset.End) = (clip.Start, clip.End);
    }
}

public enum ObjectFadeMode
{
    Hide,
    Show,
    Custom,
}

public sealed class ObjectFadeClip : ClipAsset
{
    public ObjectFadeMode Mode { get; set; } = ObjectFadeMode.Hide;

    /// <summary>
    /// Read in Custom mode only, like EndOpacity; Hide and Show use fixed ends.
    /// </summary>
    public float BeginOpacity { get; set; } = 1f;

    public float EndOpacity { get; set; }

    public double Start { get; internal set; }

    public double End { get; internal set; }

    public override string DisplayName => "Fade Clip";

    public override ClipCaps Caps => ClipCaps.Extrapolation;

    public override ClipBehaviour CreateBehaviour(TimelineClip clip) =>
        new ObjectFadeBehaviour
        {
            Start = Start,
            End = End,
            BeginOpacity = BeginOpacity,
            EndOpacity = EndOpacity,
            Mode = Mode,
        };
}

public sealed class ObjectFadeBehaviour : ClipBehaviour
{
    private readonly Dictionary<SpriteRenderer, float> _opacity = [];
    private List<SpriteRenderer>? _renderers;
    private bool _cached;

    public double Start { get; set; }

    public double End { get; set; }

    public float BeginOpacity { get; set; } = 1f;

    public float EndOpacity { get; set; }

    public ObjectFadeMode Mode { get; set; }

    public override void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding)
    {
        if (binding is not SceneObject target)
            return;
        // Alphas are recorded once per activation, before the first write. Reading them again on
        // later frames would multiply the fade into itself.
        if (!_cached)
        {
            _renderers = target.GetAllInChildren<SpriteRenderer>(includeInactive: true);
            foreach (var renderer in _renderers)
                _opacity.TryAdd(renderer, renderer.Color.A);
            _cached = true;
        }
        var (begin, end) = Mode switch
        {
            ObjectFadeMode.Hide => (1f, 0f),
            ObjectFadeMode.Show => (0f, 1f),
            _ => (BeginOpacity, EndOpacity),
        };
        // A clip without length would divide by zero, so it stays at the begin value.
        var progress = ApproximatelyEqual(End, Start)
            ? 0f
            : (float)Math.Clamp(playable.LocalTime / (End - Start), 0d, 1d);
        var value = Math.Clamp(begin + (end - begin) * progress, 0f, 1f);
        foreach (var renderer in _renderers!)
        {
            // Half a second into a two-second Hide, progress is 0.25 and value 0.75, so a sprite
            // recorded at 0.8 is drawn at 0.6.
            if (renderer.IsAlive())
                renderer.Color = renderer.Color.WithAlpha(value * _opacity.GetValueOrDefault(renderer, 1f));
        }
    }

    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        foreach (var (renderer, alpha) in _opacity)
        {
            if (renderer.IsAlive())
                renderer.Color = renderer.Color.WithAlpha(alpha);
        }
        // Forgetting the sprites makes the next activation collect them and their alphas afresh.
        _opacity.Clear();
        (_renderers, _cached) = (null, false);
    }
}
