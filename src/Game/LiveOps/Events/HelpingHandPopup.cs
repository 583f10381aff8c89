using System.Collections;
using Quorvel.Animation;
using Quorvel.DataBinding.Controls;
using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Events;

/// <summary>
/// The day's task: what is asked, how far it has come and the time left, with a button that goes to play; or, once it
/// is done, the thanks and a button that hands the reward to the gift box.
/// </summary>
public sealed class HelpingHandPopup : PopupController, ILocalizationChangedHandler
{
    public const string GiftBoxPopupName = "gift_box_reward";
    public const string BounceClip = "bounce";

    private HelpingHandTask? task;
    private int value;
    private List<Item>? reward;
    private List<ResourceStash>? heldBack;
    private bool giveReward;
    private Action? helpClicked;
    private DateTime endTime;
    private bool givingReward;
    private bool rewardPopupClosed;

    public Image Character { get; set; } = null!;
    public Label Description { get; set; } = null!;
    public ImageAssetBindable TaskIconBindable { get; set; } = null!;
    public ActorSpritesDictionary ActorSprites { get; set; } = [];
    public ProgressBar ProgressBar { get; set; } = null!;
    public SimpleAnimation? Chest { get; set; }
    public Label ProgressText { get; set; } = null!;
    public TimerFormatter Timer { get; set; } = null!;
    public Label ButtonText { get; set; } = null!;
    public string ButtonHelp { get; set; } = "popups/helping_hand/help";
    public string ButtonTake { get; set; } = "popups/helping_hand/take";
    public SceneObject? CloseButton { get; set; }
    public SceneObject? TimerObject { get; set; }

    public override void Init(PopupArgs? args)
    {
        task = args?.Get<HelpingHandTask>("task");
        value = args?.GetValueType<int>("value") ?? 0;
        endTime = args?.GetValueType<DateTime>("end_time") ?? default;
        reward = args?.Get<List<Item>>("reward");
        heldBack = args?.Get<List<ResourceStash>>("stashes");
        giveReward = args?.GetValueType<bool>("give_reward") ?? false;
        helpClicked = args?.Get<Action>("help_clicked");

        if (task is not null)
        {
            var description = giveReward ? task.RewardDescription : task.Description;
            // The count takes the form of its noun that suits it, which in Russian is one of three.
            Description.Text = description.LocalizeExtended(description, task.Target);
            TaskIconBindable.AssetSprite = task.IconAsset;
            if (ActorSprites.TryGetValue(task.Character, out var actor))
                Character.Sprite = actor;
            ProgressBar.Amount = task.Target > 0 ? value / (float)task.Target : 0f;
            ProgressText.Text = $"{value}/{task.Target}";
        }
        if (giveReward && Chest is not null)
        {
            Chest.Replay(BounceClip);
            CloseButton?.SetActive(false);
            TimerObject?.SetActive(false);
        }
        UpdateButtonText();
        UpdateTimer();
        // It opens by itself at the town's return, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
    }

    public void OnLocalizationChanged() => UpdateButtonText();

    /// <summary>The main button: asks for help, which the opener turns into a level, or takes the reward.</summary>
    public void ButtonClicked()
    {
        if (TapGuard.Holds(this))
            return;
        if (!giveReward)
            helpClicked?.Invoke();
        if (State == PopupState.Shown)
            Close();
    }

    protected override void OnUpdate() => UpdateTimer();

    protected override void OnClosing()
    {
        base.OnClosing();
        ReleaseHeldBack();
        if (!giveReward || reward is null)
            return;
        (givingReward, rewardPopupClosed) = (true, false);
        UIService
            .Instance
            .Controller
            ?.ShowPopup(GiftBoxPopupName, new PopupArgs().Add("items", reward)).Closed += () =>
                rewardPopupClosed = true;
    }

    protected override IEnumerator DestroyRoutine(float timeout)
    {
        if (!givingReward)
        {
            yield return base.DestroyRoutine(timeout);
            yield break;
        }
        yield return Wait.Until(() => rewardPopupClosed);
        DestroyPopup();
    }

    protected override void OnDestroy()
    {
        ReleaseHeldBack();
        base.OnDestroy();
    }

    /// <summary>Lets the counters show the reward, once: as the popup closes, or as it goes with its scene.</summary>
    private void ReleaseHeldBack()
    {
        if (heldBack is null)
            return;
        GameResources.Unstash(heldBack);
        heldBack = null;
    }

    private void UpdateButtonText()
    {
        var caption = giveReward && reward is not null ? ButtonTake : ButtonHelp;
        ButtonText.Text = caption.Localize(caption);
    }

    private void UpdateTimer()
    {
        if (TimerObject is null || TimerObject.ActiveInHierarchy)
            Timer.UpdateWithEndTime(endTime);
    }

    /// <summary>The picture of each townsperson who may ask, by the key that a task names.</summary>
    public sealed class ActorSpritesDictionary : Dictionary<string, Sprite>;
}
