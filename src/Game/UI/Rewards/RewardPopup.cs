using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Items;

namespace Zentor.UI.Rewards;

/// <summary>Shows items that have been granted, and flies them to the HUD when the player claims them.</summary>
public class RewardPopup : FlyingRewardPopup
{
    public const string PreHideAnimation = "pre_hide";

    private bool _closing;

    public SceneObject RewardsContainer { get; set; } = null!;

    public ItemView RewardTemplate { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        foreach (var item in ItemsIn(args))
        {
            var view = RewardTemplate.Instantiate(RewardsContainer);
            view.Setup(item);
            HoldBack(view);
        }
    }

    public void HandleClaimClicked()
    {
        if (_closing)
            return;
        _closing = true;
        StartRoutine(Claim());
    }

    // After an early claim, the idle clip would cut off the one that is clearing the stage.
    protected override void OnShown()
    {
        if (!_closing)
            base.OnShown();
    }

    private IEnumerator Claim()
    {
        if (Stage.Find<FlyingObjectsDispatcher>() is not { } dispatcher)
        {
            ReleaseHeld();
            yield return Animator.PlayThrough(PreHideAnimation);
            Close();
            yield break;
        }

        Animator.TryReplay(PreHideAnimation);
        yield return HideCounters();
        yield return FlyAndClose(dispatcher, motor => motor.FinishedSequence);
    }

    private Wait HideCounters()
    {
        var showing = HeldViews.Count();
        foreach (var view in HeldViews)
            view.HideCounter(() => showing--);
        return Wait.Until(() => showing == 0);
    }
}
