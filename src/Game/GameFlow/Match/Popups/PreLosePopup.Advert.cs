/*
 * Adds the advert's way to more moves to the out-of-moves popup. OnUpdate polls whether an advert
 * can be offered and, when that changes, refreshes the texts and plays the matching button clip. A
 * tap marks a request as pending, which makes the popup busy until OnAdAnswered clears it; a
 * successful answer also ends the offer for this popup.
 */
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Services.Adverts;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.GameFlow.Match.Popups;

public sealed partial class PreLosePopup
{
    public const string ShowAdButtonClip = "show_ad_button";
    public const string HideAdButtonClip = "hide_ad_button";

    private Action? adShownCallback;
    private bool canShowAd;
    private bool isAdRequested;
    private bool adServed;
    private bool adButtonShown;

    public AdPlacement? Placement { get; set; }
    public Label AdButtonText { get; set; } = null!;
    public SimpleAnimation? WindowAnimator { get; set; }

    /// <summary>The line that says what the pack holds, which gives way to the advert's offer.</summary>
    public SceneObject bonusItemsHandler { get; set; } = null!;

    /// <summary>
    /// The null test must come before the service call, which is given the placement.
    /// </summary>
    private bool MovesForAdEnabled =>
        !adServed && canShowAd && Placement is not null && AdService.Instance.IsPlacementAvailable(Placement);

    public void HandleAdButtonClicked()
    {
        if (IsBusy || State >= PopupState.Closing || !MovesForAdEnabled || TapGuard.Holds(this))
            return;

        isAdRequested = true;
        AdService.Instance.ShowAdvertisment(Placement!, (success, _) => OnAdAnswered(success));
    }

    protected override void OnUpdate()
    {
        // adButtonShown remembers the last state played, so a clip starts on a change and not on
        // every frame.
        if (MovesForAdEnabled == adButtonShown)
            return;

        adButtonShown = !adButtonShown;
        OnLocalizationChanged();
        if (adButtonShown)
            bonusItemsHandler.SetActive(false);
        WindowAnimator.TryReplay(adButtonShown ? ShowAdButtonClip : HideAdButtonClip);
    }

    private void OnAdAnswered(bool success)
    {
        // Cleared on failure too, or the popup would stay busy and refuse purchases and its close
        // button.
        isAdRequested = false;
        if (!success)
            return;

        adShownCallback?.Invoke();
        adServed = true;
    }

    private void RefreshAdButtonText()
    {
        // Reached from OnLocalizationChanged only while an advert is offered, which guarantees a
        // placement. A missing reward reads as 0 moves.
        var reward = AdService.Instance.GetPlacementReward(Placement!.Id);
        AdButtonText.Text = $"{PlusMovesKey.LocalizeExtended(null, MovesIn(reward?.Items))} {Formatter.AdIcon()}";
    }
}
