using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Zentor.Story.Dialogues;

/// <summary>Plays one conversation, once.</summary>
/// <remarks>Dormant: dialogues have no lines yet, so it finishes on its first frame.</remarks>
public sealed class DialoguePlayer : Component
{
    public event Action<DialoguePlayer>? Finished;

    /// <summary>How far the conversation has got.</summary>
    public enum PlayerState
    {
        Waiting,
        Playing,
        Finished,
    }

    public PlayerState State { get; private set; }

    public Wait WaitTillFinished() => Wait.Until(() => State == PlayerState.Finished);

    protected override void OnStart()
    {
        State = PlayerState.Finished;
        Finished?.Invoke(this);
        Object.Destroy();
    }
}
