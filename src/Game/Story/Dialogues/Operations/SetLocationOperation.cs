using Zentor.GameFlow.Navigation;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>Takes the player to another location, and is done when the load is, whether or not it succeeded.</summary>
public sealed class SetLocationOperation : Operation
{
    public const string Transition = "default";

    private Task? _load;

    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command)
    {
        if (!string.IsNullOrEmpty(command.Value))
            _load = Navigator.Instance.LoadLocationAsync(command.Value, Transition);
    }

    public override bool IsFinished() => _load?.IsCompleted ?? true;
}
