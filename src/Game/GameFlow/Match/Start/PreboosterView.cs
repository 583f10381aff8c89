/*
 * Shows one level-start boost as a button and reports clicks through two events, leaving it to the
 * listener to change the choice or buy. Setting Prebooster, Activated or Available ends in
 * Refresh, which copies the state to the counter, icon and animator. The count is read live rather
 * than stored, so OnUpdate compares it with the last one drawn. OnEnable and OnDisable pair the
 * subscriptions to the buttons and the locale.
 */
using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Model.Boosters;
using Zentor.UI;
using Zentor.UI.Framework.Overlays;

namespace Zentor.GameFlow.Match.Start;

/// <summary>The button of one level-start boost.</summary>
public sealed class PreboosterView : Component
{
    public const string FreeParameter = "free";
    public const string AvailableParameter = "available";
    public const string LockedParameter = "locked";
    public const string ActivatedParameter = "activated";
    public const string CountParameter = "count";

    private TooltipController? _tooltip;
    private PreboosterData _prebooster;
    private bool _activated;
    /// <summary>
    /// The count that Refresh last drew; OnUpdate redraws only when the live count differs from it.
    /// </summary>
    private int _previousCount;

    public event Action<PreboosterData>? ActivateClicked;
    public event Action<PreboosterType>? BuyClicked;

    /// <summary>The locale key of the text on a locked boost, which takes the level that unlocks it.</summary>
    public string TooltipText { get; set; } = "";
    public UIRect? TooltipAnchor { get; set; }
    public StateAnimator Animator { get; set; } = null!;
    public Button ActivateButton { get; set; } = null!;
    public Button BuyButton { get; set; } = null!;
    public Image Icon { get; set; } = null!;
    public Label Counter { get; set; } = null!;

    [NotCopied]
    public PreboosterData Prebooster
    {
        get => _prebooster;
        set
        {
            _prebooster = value;
            Refresh();
        }
    }

    [NotCopied]
    public bool Activated
    {
        get => _activated;
        set
        {
            _activated = value;
            Refresh();
        }
    }

    [NotCopied]
    public bool Available
    {
        get => Prebooster.Available;
        // The data is a value type, so a changed copy goes back through the Prebooster setter,
        // which also redraws.
        set => Prebooster = Prebooster with { Available = value };
    }

    public int Count => Prebooster.Count;

    /// <summary>
    /// The index counts from zero: index 9 is shown as level 10.
    /// </summary>
    private string UnlockHint => TooltipText.Localize(null, Prebooster.TooltipLevelIndex + 1);

    public void Setup(PreboosterData data)
    {
        // Writes the field, not the property, so that the one Refresh from setting Prebooster sees
        // both new values. A free boost starts switched on, and any other starts off.
        _activated = data.Free;
        Prebooster = data;
    }

    protected override void OnEnable()
    {
        ActivateButton.Clicked += OnActivateClicked;
        BuyButton.Clicked += OnBuyClicked;
        Localization.Instance.LocaleChanged += LocalizeTooltip;
    }

    protected override void OnDisable()
    {
        ActivateButton.Clicked -= OnActivateClicked;
        BuyButton.Clicked -= OnBuyClicked;
        Localization.Instance.LocaleChanged -= LocalizeTooltip;
    }

    protected override void OnUpdate()
    {
        if (Count != _previousCount)
            Refresh();
    }

    private void Refresh()
    {
        _previousCount = Count;
        Counter.Text = Count.ConvertToString();
        Icon.Sprite = Available ? Prebooster.Icon : Prebooster.IconGrayscale;
        Animator.SetBool(FreeParameter, Prebooster.Free);
        Animator.SetBool(AvailableParameter, Available);
        Animator.SetBool(LockedParameter, !Available);
        Animator.SetBool(ActivatedParameter, Activated);
        Animator.SetInteger(CountParameter, Count);
    }

    private void OnActivateClicked()
    {
        // A free boost that is on cannot be clicked off.
        if (Activated && Prebooster.Free)
            return;

        if (Available)
            ActivateClicked?.Invoke(Prebooster);
        else
            ShowTooltip();
    }

    private void OnBuyClicked() => BuyClicked?.Invoke(Prebooster.Type);

    private void ShowTooltip()
    {
        // Without an anchor the tooltip points at the button's own rectangle. The tooltip is kept
        // so that LocalizeTooltip can rewrite its text when the language changes.
        var place = new TooltipRect(TooltipAnchor ?? Require<UIRect>());
        UIService.Instance.RunWithUI(ui => _tooltip = ui.ShowTooltip(place, UnlockHint, "default"));
    }

    private void LocalizeTooltip() => _tooltip.OrNull()?.Text.Text = UnlockHint;
}
