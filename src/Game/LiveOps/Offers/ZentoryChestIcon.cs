using System.Collections;
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.PlayerData.Profiles;
using Zentor.UI;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;

namespace Zentor.LiveOps.Offers;

/// <summary>
/// The chest beside the board: its bar shows the score collected, less what is still flying to it, and it bounces once
/// full. It is active only while its offer collects score, as it was when the level began.
/// </summary>
public sealed class ZentoryChestIcon : Component, IFlyingObjectTargetHandler
{
    public const string BounceClip = "bounce";
    public const string HitClip = "hit";
    private const float SmoothTime = 0.25f;

    private float _velocity;
    private bool _bounceStarted;
    private bool _hitPlaying;
    private TooltipController? _tooltip;
    private PopupController? _popupBeneath;

    public SceneObject Content { get; set; } = null!;
    public ProgressBar ProgressBar { get; set; } = null!;
    public SimpleAnimation Animator { get; set; } = null!;
    public UIRect TooltipRect { get; set; } = null!;
    public string TooltipText { get; set; } = "match/chest/tooltip";
    public string FilledChestTooltipText { get; set; } = "match/chest/tooltip_full";

    public bool IsActive { get; set; }

    /// <summary>How full the chest is shown, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>What the chest has earned but does not show until its energy lands.</summary>
    public int StashedScore { get; private set; }

    private static ZentoryChestOffer Offer => ZentoryChestOffer.Instance;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    public void StashScore(int score) => StashedScore += score;

    public void UnstashScore(int score) => StashedScore = Math.Max(0, StashedScore - score);

    /// <summary>
    /// The tooltip of the chest's button. It belongs to the board, and closes as the level ends or a popup opens over
    /// it; tooltips lie over every popup, and it would stay on top of the win popup.
    /// </summary>
    public void ShowTooltip()
    {
        var full = Offer.IsFilled(Profile.ZentoryChestOffer);
        var key = full ? FilledChestTooltipText : TooltipText;
        UIService.Instance.RunWithUI(ui =>
        {
            HideTooltip();
            _tooltip = ui.ShowTooltip(new TooltipRect(TooltipRect), key.Localize(key), "default");
            _popupBeneath = TopPopup(ui);
        });
    }

    private void HideTooltip()
    {
        if (_tooltip.OrNull() is { IsClosed: false } open)
            open.Close();
        (_tooltip, _popupBeneath) = (null, null);
    }

    public void OnFlyingObjectFlewUp(SceneObject flyingObject)
    {
        if (!_hitPlaying && !Animator.IsPlaying(BounceClip))
            StartRoutine(PlayHit());
    }

    protected override void OnStart()
    {
        IsActive = Offer.CanShow(Profile.ZentoryChestOffer);
        Content.SetActive(IsActive);
        Progress = Target();
        ProgressBar.Amount = Progress;
    }

    protected override void OnUpdate()
    {
        if (_tooltip is not null && UIService.Instance.Controller is { } ui && TopPopup(ui) != _popupBeneath)
            HideTooltip();
        if (!IsActive)
            return;

        var target = Target();
        Progress = Math.Clamp(MathUtils.SmoothDamp(Progress, target, ref _velocity, SmoothTime), 0f, 1f);
        ProgressBar.Amount = Progress;
        if (target == 1f && !_bounceStarted && !_hitPlaying)
        {
            _bounceStarted = true;
            Animator.Replay(BounceClip);
        }
    }

    protected override void OnDisable() => HideTooltip();

    private static PopupController? TopPopup(UIController ui) =>
        ui.ActivePopups.Count > 0 ? ui.ActivePopups[^1].Popup : null;

    private float Target()
    {
        if (!Offer.Initialized || Offer.Config.TargetScore <= 0)
            return 0f;
        return Math.Clamp((Profile.ZentoryChestOffer.Score - StashedScore) / (float)Offer.Config.TargetScore, 0f, 1f);
    }

    private IEnumerator PlayHit()
    {
        _hitPlaying = true;
        try
        {
            if (Animator.Replay(HitClip))
                yield return Animator.WaitForFinished(HitClip);
        }
        finally
        {
            _hitPlaying = false;
        }
    }
}
