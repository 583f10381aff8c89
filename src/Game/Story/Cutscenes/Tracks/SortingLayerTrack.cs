/*
 * Changes the order of a bound SortingGroup while a clip plays and puts the old order back when
 * the clip pauses. PrepareClips copies each timeline clip's hold setting and length onto its
 * asset, and must do so before CreateBehaviour passes them on to the behaviour. A clip that holds
 * and has reached its end leaves the new order in place.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Story.Cutscenes.Timeline;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Draws a group of sprites in another order while its clips are active.</summary>
public sealed class SortingLayerTrack : TrackAsset<SortingLayerClip>
{
    public override Type? BindingType => typeof(SortingGroup);

    protected internal override void PrepareClips()
    {
        foreach (var (clip, asset) in TypedClips)
            (asset.KeepLayer, asset.Duration) = (clip.HoldsAfterEnd, (float)clip.Duration);
    }
}

public sealed class SortingLayerClip : TemplateClip<SortingLayerBehaviour>
{
    /// <summary>Whether the clip holds past its end, so that the new order stays once the clip has played through.</summary>
    public bool KeepLayer { get; internal set; }

    public float Duration { get; internal set; }

    public override ClipCaps Caps => ClipCaps.Extrapolation;

    public override ClipBehaviour CreateBehaviour(TimelineClip clip)
    {
        var behaviour = (SortingLayerBehaviour)base.CreateBehaviour(clip);
        (behaviour.KeepLayer, behaviour.Duration) = (KeepLayer, Duration);
        return behaviour;
    }
}

public sealed class SortingLayerBehaviour : ClipBehaviour
{
    private bool _isSet;
    private int _originOrder;
    private SortingGroup? _group;

    public int Order { get; set; }

    public bool KeepLayer { get; set; }

    public float Duration { get; set; }

    public override void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding)
    {
        if (_isSet)
            return;
        if (binding is SortingGroup group)
        {
            (_group, _originOrder) = (group, group.SortingOrder);
            // The old order is saved just before this overwrites it; a second pass would save
            // Order itself, which _isSet prevents.
            group.SortingOrder = Order;
        }
        _isSet = true;
    }

    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        // A pause counts as the end if the next step would pass it: with Duration 2, a pause at
        // 1.99 with a delta of 0.02 has ended, one at 1.0 has not.
        var ended = playable.LocalTime + info.DeltaTime > Duration || ApproximatelyEqual(playable.LocalTime, Duration);
        if (_isSet && _group.OrNull() is { } group && !(KeepLayer && ended))
            group.SortingOrder = _originOrder;
        (_group, _originOrder, _isSet) = (null, 0, false);
    }
}
