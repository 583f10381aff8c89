using Quorvel.Audio;
using Zentor.Story.Cutscenes.Timeline;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Plays a sound effect where a clip starts, when the cutscene plays on to it; a jump past it plays nothing.</summary>
public sealed class SoundEffectTrack : TrackAsset<SoundEffectClip>;

public sealed class SoundEffectClip : TemplateClip<SoundEffectBehaviour>;

public sealed class SoundEffectBehaviour : ClipBehaviour
{
    /// <summary>The effect's name in the game's scores.</summary>
    public string Sound { get; set; } = "";

    public override void OnBehaviourPlay(ClipPlayable playable, FrameInfo info)
    {
        if (info.Evaluation == EvaluationKind.Playback)
            AudioManager.Instance.TryPlayEffect(Sound);
    }
}
