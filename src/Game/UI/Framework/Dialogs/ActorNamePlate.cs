/*
 * Shows or hides a speaker's plate, through the clips "show" and "hide" where there is an animator
 * and through the label's own switch where there is none.
 */
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Dialogs;

/// <summary>The plate with the speaker's name over one side of a dialogue.</summary>
public sealed class ActorNamePlate : Component
{
    public const string ShowState = "show";
    public const string HideState = "hide";

    private bool _isActive = true;

    public Label? Text { get; set; }

    public SimpleAnimation? Animator { get; set; }

    public bool IsActive => _isActive;

    public void SetActive(bool value, bool immediately)
    {
        if (Animator is null)
        {
            Text?.Enabled = value;
        }
        else
        {
            var state = value ? ShowState : HideState;
            // A cut is applied even when the value is unchanged, while a clip replays only on a
            // change, so repeated calls do not restart it.
            if (immediately)
                Animator.Sample(state, 1f);
            else if (value != _isActive)
                Animator.Replay(state);
        }
        _isActive = value;
    }

    public void SetText(string text) => Text?.Text = text;
}
