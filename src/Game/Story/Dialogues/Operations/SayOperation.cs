/*
 * Puts a line on screen and then waits on events of the DialogPopupManager: a request for the next
 * line finishes the operation, and a skip finishes it and also asks for the rest to be skipped.
 * Execute subscribes, and the first answer or Dispose unsubscribes, whichever comes first.
 */
using Quorvel.Locales;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues.Scripts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>Shows a line, in the language of the moment, until the player taps on or skips.</summary>
public sealed class SayOperation(ProfileProviderObject? profileProvider) : Operation
{
    public const string InSceneTag = "in_scene";
    public const string PlayerNamePlaceholder = "{player_name}";

    private DialogueCommand _command;
    private DialogPopupManager? _dialogManager;
    private bool _finished;
    private bool _skipped;

    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command)
    {
        (_command, _dialogManager) = (command, dialogManager);
        dialogManager.DialogSkipped += OnSkipped;
        dialogManager.NextDialogRequested += OnNext;
        // A change of language while the line is up runs ShowText again, which builds the text
        // anew from the command.
        Localization.Instance.LocaleChanged += ShowText;
        ShowText();
    }

    public override bool IsFinished() => _finished;

    public override bool ShouldSkipDialogue() => _skipped;

    public override void Dispose()
    {
        // Covers a conversation torn down before the player answers; after an answer it removes
        // nothing, as taking off an absent handler has no effect.
        Unsubscribe();
        base.Dispose();
    }

    /// <summary>The line as the player reads it: of the locale, with the player's name put in.</summary>
    public static string TextOf(DialogueCommand command, Profile? profile) =>
        command
            .ValueKey.Localize(command.Value ?? "")
            .Replace(PlayerNamePlaceholder, profile?.PlayerName ?? "", StringComparison.Ordinal);

    /// <summary>
    /// The in-scene tag is passed on as a flag with the line, and a command without an actor goes
    /// out with an empty name.
    /// </summary>
    private void ShowText() =>
        _dialogManager?.ShowLine(
            _command.Actor ?? "",
            TextOf(_command, profileProvider?.Profile),
            _command.Tags.Contains(InSceneTag)
        );

    private void OnNext()
    {
        // Unsubscribing at once keeps later taps and language changes from reaching a line that is
        // over.
        Unsubscribe();
        _finished = true;
    }

    private void OnSkipped()
    {
        Unsubscribe();
        (_finished, _skipped) = (true, true);
    }

    private void Unsubscribe()
    {
        if (_dialogManager is not null)
        {
            _dialogManager.DialogSkipped -= OnSkipped;
            _dialogManager.NextDialogRequested -= OnNext;
        }
        Localization.Instance.LocaleChanged -= ShowText;
    }
}
