using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Levels;
using Zentor.Services.Adverts;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's icon for the day's rewarded adverts, which shows while another one can be watched today.</summary>
public sealed class DailyAdIcon : EventIcon
{
    public const int MaxAds = 5;
    private const float CheckSeconds = 1f;

    public PopupObject PopupNew_B { get; set; } = new(DailyAdRewardPopupNew.PopupName);
    public AdPlacement? FinalPlacement_B { get; set; }
    public AdPlacement? FinalPlacementNewMeta { get; set; }

    private AdPlacement? activePlacement;
    private PopupObject activePopup = null!;
    private int maxAds = MaxAds;

    private bool IsAdAvailable => AdService.Instance.IsPlacementAvailable(activePlacement);

    public bool IsFinalAdServed() => DailyAdUtility.GetCurrentProgress(StateManager.Persistent.DARState) >= maxAds;

    /// <summary>Opens the popup of the day's adverts, once there is a UI; null while there is none.</summary>
    public PopupController? ShowDailyAdPopup() =>
        UIService.Instance.Controller?.ShowPopup(activePopup.Name, new PopupArgs().ConfigureForNewMeta());

    /// <summary>A tap on the icon.</summary>
    public void OnClicked()
    {
        if (IsAdAvailable && !UIService.Instance.Controller!.IsPopupActive(activePopup.Name))
            ShowDailyAdPopup();
    }

    protected override void OnStart()
    {
        activePlacement = StaticPreferences.IsNewMeta ? FinalPlacementNewMeta : FinalPlacement_B;
        activePopup = PopupNew_B;
        maxAds = MaxAds;
        SetVisible(IsAdAvailable, immediately: true);
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            var shown = IsAdAvailable && !IsFinalAdServed();
            if (shown != IsVisible)
                SetVisible(shown, immediately: false);
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
