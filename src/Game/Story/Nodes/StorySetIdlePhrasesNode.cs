/*
 * Swaps the phrases and the idle animations of the scene's speakers in one step, each through its
 * own controller. Either setting may be left null, which keeps what is active and needs no
 * controller.
 */
using Quorvel.Platform.Scenes;
using Zentor.Story.Graphs;
using Zentor.Story.Speech;

namespace Zentor.Story.Nodes;

/// <summary>Changes what the town's folk say and do when left to themselves.</summary>
public sealed class StorySetIdlePhrasesNode : StoryBaseNode
{
    public SpeakersPhrasesCollection? Phrases { get; init; }

    public SpeakerAnimatorPreset? Animations { get; init; }

    public override string Name => "Set Idle Configuration";

    protected override bool ProcessStoryNode()
    {
        if (Phrases is not null)
        {
            if (Stage.Find<SpeakersDialoguesController>() is not { } speakers)
            {
                Log.Error("Failed to find speakers dialogues controller");
                return false;
            }
            speakers.SetActivePhrases(Phrases);
        }
        // Phrases go first, so they are already active if the animators' controller turns out to
        // be missing and the node returns false.
        if (Animations is not null)
        {
            if (Stage.Find<SpeakersAnimatorsController>() is not { } animators)
            {
                Log.Error("Failed to find speakers animators controller");
                return false;
            }
            animators.SetActivePreset(Animations);
        }
        return true;
    }
}
