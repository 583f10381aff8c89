using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.UI.Controls;

/// <summary>
/// Something that the player works with the pointer. It answers by tinting its graphic and by swelling or sinking;
/// that scale is only drawn, so it neither moves the hit area nor fights with tweens of the object.
/// </summary>
public abstract class Control
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private const float PressSeconds = 0.07f;
    private const float ReleaseSeconds = 0.2f;
    private const float Overshoot = 1.7f;

    private bool _isHeld;
    private float _scaleFrom = 1f;
    private float _scaleTo = 1f;
    private Transition _scaleChange;
    private Color _tint = Color.White;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                ShowState();
        }
    } = true;

    /// <summary>The graphic that is tinted; by default the one on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? Get<Graphic>();
        set;
    }

    public ControlColors Colors { get; set; } = ControlColors.Default;

    public float HoverScale { get; set; } = 1f;

    public float PressScale { get; set; } = 1f;

    public bool IsHovered { get; private set; }

    public bool IsPressed => _isHeld && IsHovered;

    /// <summary>Whether the control is on, interactable and in no locked <see cref="UIGroup"/>.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (var node = Object; node is not null; node = node.Parent)
            {
                if (node.GetEnabled<UIGroup>() is { Interactable: false })
                    return false;
            }
            return Interactable && IsActiveAndEnabled;
        }
    }

    internal float DrawnScale
    {
        get
        {
            var left = _scaleChange.Progress - 1f;
            return Scalar.LerpUnclamped(_scaleFrom, _scaleTo, 1f + left * left * ((Overshoot + 1f) * left + Overshoot));
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => SetPointerState(hovered: true, held: true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetPointerState(IsHovered, held: false);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetPointerState(hovered: true, _isHeld);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPointerState(hovered: false, _isHeld);

    protected override void OnEnable() => ShowState(atOnce: true);

    protected override void OnDisable()
    {
        (IsHovered, _isHeld) = (false, false);
        ShowState(atOnce: true);
    }

    private void SetPointerState(bool hovered, bool held)
    {
        (IsHovered, _isHeld) = (hovered, held);
        ShowState();
    }

    private void ShowState(bool atOnce = false)
    {
        var (tint, scale) = this switch
        {
            { Interactable: false } => (Colors.Disabled, 1f),
            { IsPressed: true, AcceptsInput: true } => (Colors.Pressed, PressScale),
            { IsHovered: true, AcceptsInput: true } => (Colors.Hovered, HoverScale),
            _ => (Colors.Normal, 1f),
        };
        // An unchanged state leaves the tint alone, since a list may have marked the control as selected.
        if (tint != _tint)
            TargetGraphic?.FadeTint(tint * Colors.Multiplier, atOnce ? 0f : Colors.FadeSeconds);
        _tint = tint;
        if (scale == _scaleTo)
            return;
        var seconds = IsPressed ? PressSeconds : ReleaseSeconds;
        (_scaleFrom, _scaleTo, _scaleChange) = (DrawnScale, scale, Transition.Begin(atOnce ? 0f : seconds));
    }
}
