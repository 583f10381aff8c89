/*
 * Shows a phrase through the scene's SpeakersController, under the bound speaker's name, and hides
 * it when the clip is paused. The work starts in ProcessFrame because only that call receives the
 * binding, and _started keeps later frames from showing the phrase again.
 */
using Quorvel.Platform.Scenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Dialogues;
using Zentor.Story.Speech;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Has a speaker of the scene say a phrase in its bubble while a clip is active.</summary>
public sealed class PhraseTrack : TrackAsset<PhraseClip>
{
    public override Type? BindingType => typeof(Speaker);
}

public sealed class PhraseClip : TemplateClip<PhraseBehaviour>;

public sealed class PhraseBehaviour : ClipBehaviour
{
    private bool _started;
    private Speaker? _speaker;
    private SpeakersController? _speakersController;

    public DialoguePhrase? Phrase { get; set; }

    public override void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding)
    {
        if (_started || Phrase is null || binding is not Speaker speaker)
            return;
        _speaker = speaker;
        _speakersController = Stage.Find<SpeakersController>();
        // Returning before _started is set means the next frame looks for the controller again.
        if (_speakersController is null)
            return;
        _speakersController.Show(speaker.Name, Phrase.DisplayText());
        _started = true;
    }

    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        // Either object may have been destroyed while the phrase was up, so both are checked
        // before hiding.
        if (_started && Phrase is not null && _speaker.IsAlive() && _speakersController.IsAlive())
            _speakersController.Hide(_speaker.Name);
        _started = false;
    }
}
