using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>Has the plates show another name, a locale key, until the override is reset.</summary>
public sealed class OverrideNameOperation : Operation
{
    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command) =>
        dialogManager.OverrideNextActorName(command.Value ?? "");

    public override bool IsFinished() => true;
}

public sealed class ResetNameOverride : Operation
{
    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command) =>
        dialogManager.ResetNameOverride();

    public override bool IsFinished() => true;
}
