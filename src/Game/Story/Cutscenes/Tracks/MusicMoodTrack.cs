using Quorvel.Audio;
using Zentor.Story.Cutscenes.Timeline;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Changes the music's mood where a clip starts; the mood stays after it.</summary>
public sealed class MusicMoodTrack : TrackAsset<MusicMoodClip>;

public sealed class MusicMoodClip : TemplateClip<MusicMoodBehaviour>;

public sealed class MusicMoodBehaviour : ClipBehaviour
{
    public MusicManager.MusicMood Mood { get; set; } = MusicManager.MusicMood.Default;

    public override void OnBehaviourPlay(ClipPlayable playable, FrameInfo info) =>
        MusicManager.Instance.Handle(MusicManager.MusicEvent.ChangeMood, Mood);
}
