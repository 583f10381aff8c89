/*
 * Opens the text popup and keeps the conversation waiting until its callback, OnEntered, reports
 * what was typed. The command's value names the variable being asked for, and it decides both the
 * limits given to the popup and whether the answer is stored.
 */
using Zentor.PlayerData.Profiles;
using Zentor.Story.Dialogues.Scripts;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Prompts;

namespace Zentor.Story.Dialogues.Operations;

/// <summary>Asks the player to type something. Only the player's name is kept: 2 to 16 characters, in the profile.</summary>
public sealed class HandleInputOperation(ProfileProviderObject? profileProvider) : Operation
{
    public const string PopupName = "enter_string";
    public const string PlayerNameVariable = "player_name";
    public const string PlayerNameTitle = "popups/enter_name/title";

    private string? _variable;
    private bool _finished;

    public override void Execute(DialogPopupManager dialogManager, DialogueCommand command)
    {
        _variable = command.Value;
        var args = new PopupArgs().Add(EnterStringPopup.EnteredCallbackKey, (Action<string>)OnEntered);
        if (_variable == PlayerNameVariable)
        {
            // These limits are left to the popup to enforce; OnEntered stores the text without
            // checking it again.
            args.Add(EnterStringPopup.MaxLengthKey, 16)
                .Add(EnterStringPopup.MinLengthKey, 2)
                .Add(EnterStringPopup.StrictKey, true)
                .Add(EnterStringPopup.LabelKey, PlayerNameTitle);
        }
        UIService.Instance.ShowPopup(PopupName, args);
    }

    public override bool IsFinished() => _finished;

    private void OnEntered(string text)
    {
        if (_variable == PlayerNameVariable && profileProvider is not null)
        {
            profileProvider.Profile.PlayerName = text;
            profileProvider.Save();
        }
        // Set for other variables and without a profile too, so the conversation goes on even when
        // the text is dropped.
        _finished = true;
    }
}
