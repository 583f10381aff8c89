/*
 * Opens the tutorial named by the command's value and counts as finished at once, so the
 * conversation does not wait for it.
 */
using Quorvel.Platform.Scenes;
using Zentor.Story.Dialogues.Scripts;
using Zentor.UI.Tutorials;

namespace Zentor.Story.Dialogues.Operations;

public sealed class ShowTutorialOperation : Operation
{
    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command) =>
        Stage.Find<TutorialManager>()?.Show(command.Value ?? "");

    public override bool IsFinished() => true;
}
