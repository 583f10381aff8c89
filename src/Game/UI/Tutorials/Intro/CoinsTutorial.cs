/*
 * Records in the profile that the hint was seen, pauses with the HUD hidden, then opens the hint
 * popup and reports back when it is gone.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Match;
using Zentor.PlayerData;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.UI.Tutorials.Intro;

/// <summary>Sends the player to their first level, which earns what the town needs.</summary>
public sealed class CoinsTutorial : Component, ITutorial
{
    public const string HintPopup = "play_level_tutorial";

    public float DelayBeforeTutorial { get; set; } = 1f;

    public void Run(Action<ITutorial> finished) => StartRoutine(TutorialRoutine(finished));

    private IEnumerator TutorialRoutine(Action<ITutorial> finished)
    {
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        // Saved before the pause, so the flag stays set even if the player leaves before the popup
        // opens.
        UserDataManager.Instance.Profile.PlayerSawNoCoinsPopup = true;
        UserDataManager.Instance.SaveProfile();
        Stage.Find<PlayButtonController>()?.UseUnclosablePopup = true;

        // The scope covers the pause alone, so it has ended before the popup opens.
        using (new HUDScope(hide: HUDElementType.All))
            yield return Wait.Seconds(DelayBeforeTutorial);

        var hint = UIService.Instance.Controller!.ShowPopup(HintPopup, new PopupArgs().ConfigureForNewMeta());
        // A hint destroyed without reaching Closed also ends the wait.
        yield return Wait.While(() => hint.IsAlive() && hint.State != PopupState.Closed);
        finished(this);
    }
}
