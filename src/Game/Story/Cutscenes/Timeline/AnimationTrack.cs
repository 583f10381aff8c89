using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;

namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>Poses its object by animation clips, on top of a recorded clip of its own when it has one.</summary>
public sealed class AnimationTrack : TrackAsset<AnimationPlayableAsset>
{
    public override Type? BindingType => typeof(SceneObject);

    /// <summary>A clip recorded on the track itself, which plays over the whole timeline.</summary>
    public AnimationClip? RecordedClip { get; set; }

    /// <summary>Whether <see cref="RecordedClipOffset"/> moves the recorded clip.</summary>
    public bool AppliesTransformOffsets { get; set; }

    public Vector3 RecordedClipOffset { get; set; }
}

/// <summary>An animation clip on an <see cref="AnimationTrack"/>, moved as a whole by an offset.</summary>
public sealed class AnimationPlayableAsset : ClipAsset
{
    public AnimationClip? Clip { get; set; }

    public Vector3 PositionOffset { get; set; }

    public override string DisplayName => Clip?.Name ?? "Animation";

    public override ClipCaps Caps => ClipCaps.Extrapolation;

    /// <summary>An object keeps the pose of a clip's end until the next clip moves it.</summary>
    public override bool HoldsAfterEndByDefault => true;

    public override ClipBehaviour CreateBehaviour(TimelineClip clip) => new AnimationBehaviour(this);

    /// <summary>Samples the clip onto the bound object, also when the timeline only jumps to a moment.</summary>
    private sealed class AnimationBehaviour(AnimationPlayableAsset asset) : ClipBehaviour
    {
        public override void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding)
        {
            if (binding is not SceneObject target || asset.Clip is not { } clip)
                return;
            clip.Sample(target, (float)playable.LocalTime);
            if (asset.PositionOffset != Vector3.Zero)
                target.Position += asset.PositionOffset;
        }
    }
}
