/*
 * Finds the tagged object's animator, starts the state on it, and then answers IsFinished from the
 * animator itself.
 */
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>Plays a state on the scene object tagged with the command's actor, and waits for its end.</summary>
public sealed class PlaySceneAnimationOperation : Operation
{
    private SimpleAnimation? _animator;
    private string? _stateName;

    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command)
    {
        var tagged = Stage.FindAll<TaggedObject>().Find(candidate => candidate.Tag == command.Actor);
        // Returning before the fields are set leaves them null, which IsFinished takes as done, so
        // a missing object or state does not hold up the conversation.
        if (
            tagged?.Get<SimpleAnimation>() is not { } animator
            || command.Value is not { } state
            || !animator.HasState(state)
        )
            return;
        (_animator, _stateName) = (animator, state);
        animator.Replay(state);
    }

    /// <summary>
    /// Also done when the animator is destroyed or has moved on to another state, since the awaited
    /// end would then not come.
    /// </summary>
    public override bool IsFinished() =>
        _animator is null
        || _stateName is null
        || !_animator.IsAlive()
        || _animator.IsFinished(_stateName)
        || !_animator.IsPlaying(_stateName);
}
