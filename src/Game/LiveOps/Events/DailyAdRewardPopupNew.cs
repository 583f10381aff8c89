using System.Collections;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Levels;
using Zentor.Services.Adverts;
using Zentor.UI;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud.Counters;
using Zentor.UI.Items;
using Zentor.UI.Rewards;

namespace Zentor.LiveOps.Events;

/// <summary>
/// The day's series of adverts: the first one's reward while none has been watched today, the last one's bigger one,
/// a bar of the series and the button that starts the next advert.
/// </summary>
public sealed class DailyAdRewardPopupNew : PopupController, ILocalizationChangedHandler
{
    public const string PopupName = "daily_ad_reward";
    public const string HasFinalRewardParameter = "has_final_reward";
    public const string LoadingText = "common/loading";
    private const float FlightDelay = 0.5f;
    private const float FlightStep = 0.05f;

    private RollingCounter progressCounter = null!;
    private bool animating;
    private string? takeButtonTextKey;
    private ResourceStash? heldBack;
    private (int Watched, int Total) shownProgress = (-1, -1);

    public AdPlacement? FirstPlacement { get; set; }
    public AdPlacement? IntermediatePlacement { get; set; }
    public AdPlacement? FinalPlacement { get; set; }
    public ItemsList ItemsListFirst { get; set; } = null!;
    public ItemsList ItemsListFinal { get; set; } = null!;
    public Curve? ProgressBarCurve { get; set; }
    public float ProgressBarDuration { get; set; } = 0.25f;
    public StateAnimator ContentAnimator { get; set; } = null!;
    public int TotalAds { get; set; } = 5;
    public ProgressBar ProgressBar { get; set; } = null!;
    public Button TakeButton { get; set; } = null!;
    public Label TakeButtonText { get; set; } = null!;

    /// <summary>Says how many of the series have been watched.</summary>
    public Label? ProgressText { get; set; }
    public string TakeText { get; set; } = "popups/daily_ad/take";

    /// <summary>Adverts watched today.</summary>
    public static int Progress => DailyAdUtility.GetCurrentProgress(StateManager.Persistent.DARState);

    private bool IsFinished => Progress >= TotalAds;

    /// <summary>The advert that the button shows next.</summary>
    public AdPlacement? CurrentPlacement =>
        Progress == 0 ? FirstPlacement
        : Progress + 1 == TotalAds ? FinalPlacement
        : IntermediatePlacement;

    private static AdService Adverts => AdService.Instance;

    public override void Init(PopupArgs? args)
    {
        FillLists();
        progressCounter = new RollingCounter(0f) { Curve = ProgressBarCurve, Duration = ProgressBarDuration };
        progressCounter.SetExact(Fraction());
        ProgressBar.Amount = progressCounter.DisplayValue;
        ShowProgressText();
        UpdateTakeButton();
        // It opens by itself after a level, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
    }

    public void OnLocalizationChanged()
    {
        if (takeButtonTextKey is { } key)
            TakeButtonText.Text = key.Localize(key);
    }

    public void OnCloseClicked()
    {
        if (!animating)
            Close();
    }

    public void OnTakeRewardClicked()
    {
        if (animating || State >= PopupState.Closing || TapGuard.Holds(this))
            return;

        if (IsFinished || !Adverts.IsPlacementAvailable(CurrentPlacement))
        {
            Close();
            return;
        }

        var flying = Progress == 0 ? ItemsListFirst : ItemsListFinal;
        Adverts.ShowAdvertisment(CurrentPlacement!, (shown, reward) => OnAdvertAnswered(shown, reward, flying));
    }

    protected override void OnUpdate()
    {
        UpdateTakeButton();
        progressCounter.Value = Fraction();
        progressCounter.Duration = ProgressBarDuration;
        progressCounter.Tick(Time.Delta);
        ProgressBar.Amount = progressCounter.DisplayValue;
        ShowProgressText();
    }

    // A popup that goes with its scene before the reward takes off lets the counter show it.
    protected override void OnDestroy()
    {
        if (heldBack is not null)
            GameResources.Unstash(heldBack);
        heldBack = null;
        base.OnDestroy();
    }

    // Written only when the count changes: the popup asks every frame, and a new text each frame is garbage.
    private void ShowProgressText()
    {
        var progress = (Watched: Math.Min(Progress, TotalAds), Total: TotalAds);
        if (ProgressText is null || progress == shownProgress)
            return;
        shownProgress = progress;
        ProgressText.Text = FormattableString.Invariant($"{progress.Watched}/{progress.Total}");
    }

    private float Fraction() => TotalAds > 0 ? Math.Min(1f, Progress / (float)TotalAds) : 1f;

    private void FillLists()
    {
        var first = Progress == 0;
        var final = !IsFinished;
        ItemsListFirst.Fill(RewardOf(FirstPlacement));
        ItemsListFirst.Object.SetActive(first);
        ItemsListFinal.Fill(RewardOf(FinalPlacement));
        ItemsListFinal.Object.SetActive(final);
        ContentAnimator.SetBool(HasFinalRewardParameter, final);
    }

    private static IEnumerable<PlayerData.Items.Item> RewardOf(AdPlacement? placement) =>
        placement is not null && Adverts.GetPlacementReward(placement.Id) is { } reward ? reward.Items : [];

    private void UpdateTakeButton()
    {
        var (key, clickable) =
            IsFinished ? (TakeText, false)
            : Adverts.IsPlacementAvailable(CurrentPlacement) ? (TakeText, true)
            : (LoadingText, false);
        TakeButton.Interactable = clickable && !animating;
        if (key == takeButtonTextKey)
            return;

        takeButtonTextKey = key;
        OnLocalizationChanged();
    }

    private void OnAdvertAnswered(bool shown, AdReward? reward, ItemsList flying)
    {
        if (!shown || !this.IsAlive())
            return;

        DailyAdUtility.HandleAdWatched(ref StateManager.Persistent.DARState);
        StateManager.Save();
        StartRoutine(AfterWatch(reward, flying));
    }

    private IEnumerator AfterWatch(AdReward? reward, ItemsList flying)
    {
        animating = true;
        if (IsFinished)
            ContentAnimator.SetBool(HasFinalRewardParameter, false);
        if (reward is { Items.Count: > 0 })
        {
            // The advert has granted the reward already: it is held back from the counter at once, which then waits
            // for the flight rather than climbing and falling back when the flight takes off.
            var dispatcher = flying.Views.Count > 0 ? Stage.Find<FlyingObjectsDispatcher>() : null;
            heldBack = dispatcher is null ? null : GameResources.Stash(reward.Items[0]);

            // Only the first item flies; the advert service has granted them all. An advert between the first and
            // the last gives less than the big prize whose view flies, so the view shows what it gave until it flies.
            var shown = dispatcher is null ? null : flying.Views[0].Item;
            if (dispatcher is not null)
                flying.Views[0].Setup(reward.Items[0]);
            yield return Wait.Seconds(FlightDelay);
            yield return GiveReward(reward, flying, dispatcher, shown);
        }

        animating = false;
        if (IsFinished)
            Close();
    }

    private IEnumerator GiveReward(
        AdReward reward,
        ItemsList flying,
        FlyingObjectsDispatcher? dispatcher,
        PlayerData.Items.Item? shown
    )
    {
        if (dispatcher is null || heldBack is not { } stash)
        {
            UIService.Instance.ShowPopup("auto_reward", new PopupArgs().Add("items", reward.Items));
            yield break;
        }

        // The amount has been read where it was won; the parts that fly carry the icon alone, so that their counts
        // do not stack into one long number on the way.
        var view = flying.Views[0];
        view.DisplayOverHUD();
        var hidden = false;
        view.HideCounter(() => hidden = true);
        yield return Wait.Until(() => hidden || !view.Object.ActiveInHierarchy);
        view.Counter?.SetActive(false);
        var motor = AutoRewardPopup.SplitAndSpawnFlyingObject(dispatcher, view, stash, 0f, FlightStep);
        heldBack = null;
        flying.Object.SetActive(false);
        yield return Wait.Until(() => !motor.IsAlive() || motor.FinishedFlying);

        // The big prize stays in view for the rest of the series, with its count back.
        view.RemoveLayer();
        ShowCounterAgain(view);
        view.Setup(shown!);
        if (flying == ItemsListFinal && !IsFinished)
            flying.Object.SetActive(true);
    }

    private static void ShowCounterAgain(ItemView view)
    {
        if (view.Animator is not { } animator || !animator.HasState(ItemView.HideCounterAnimation))
            return;
        animator.Stop(ItemView.HideCounterAnimation);
        animator.Sample(ItemView.HideCounterAnimation, 0f);
    }
}
