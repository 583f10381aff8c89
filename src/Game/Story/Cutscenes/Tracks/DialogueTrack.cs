/*
 * Ties the cutscene's clock to a conversation. Entering the clip in real playback spawns the
 * dialogue player, and reaching the clip's end pauses or rewinds the root clock unless the player
 * has already reported Finished. Complete marks the conversation as over and, when not rewinding,
 * sets the clock running again.
 */
using Quorvel.Platform.Scenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Dialogues;

namespace Zentor.Story.Cutscenes.Tracks;

/// <summary>Starts a conversation, and holds the cutscene at the clip's end, or loops its span, until it is over.</summary>
public sealed class DialogueTrack : TrackAsset<DialogueClip>;

public sealed class DialogueClip : TemplateClip<DialogueBehaviour>;

public sealed class DialogueBehaviour : ClipBehaviour
{
    private bool _showingDialogue;
    private bool _done;
    private double _startTime;
    private RootPlayable? _root;
    private ClipPlayable? _playable;

    public DialogueObject? Dialogue { get; set; }

    /// <summary>Loops the clip's span while the conversation runs, rather than holding at its end.</summary>
    public bool Rewind { get; set; }

    public override void OnBehaviourPlay(ClipPlayable playable, FrameInfo info)
    {
        // A rewind enters the clip again, and _showingDialogue, which stays set for this playback,
        // stops a second conversation from being spawned.
        if (info.Evaluation != EvaluationKind.Playback || playable.Root.Speed == 0d || _showingDialogue)
            return;
        (_done, _root, _playable) = (false, playable.Root, playable);
        if (Stage.Find<DialogueController>() is { } controller && Dialogue is not null)
        {
            var player = controller.SpawnPlayer(Dialogue);
            _showingDialogue = true;
            _startTime = playable.Root.Time;
            player.Finished += _ => Complete();
        }
        else
            Complete();
    }

    public override void OnBehaviourPause(ClipPlayable playable, FrameInfo info)
    {
        if (!_showingDialogue || _done || !ReachedEnd(playable, info))
            return;
        if (Rewind)
            playable.Root.Time = _startTime;
        else
            playable.Root.Speed = 0d;
    }

    private void Complete()
    {
        if (_done)
            return;
        _done = true;
        // The conversation can outlast its playback, so the clock is touched only while the graph
        // is valid. A looping clip needs no release, since _done alone ends the jumps back.
        if (!Rewind && _playable is { IsValid: true })
            _root!.Speed = 1d;
    }
}
