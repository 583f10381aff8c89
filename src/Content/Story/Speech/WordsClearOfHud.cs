using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI.Hud;
using Zentor.UI.Hud;

namespace Zentor.Content.Story.Speech;

/// <summary>
/// Slides the card of a townsperson's words sideways off the HUD's buttons and icons, where the screen has room for it
/// to stand clear of them with its tail still under it. Off the counters along the top, which leave no room beside
/// them, it drops under them instead, as it drops from the screen's top edge; elsewhere, with no room, the words stand
/// in front. It follows the bubble's own slide onto the screen, which places the card anew each frame.
/// </summary>
internal sealed class WordsClearOfHud : UIComponent
{
    private const string TailName = "Tail";
    private const float CornerPixels = 20f;

    private readonly List<Control> _buttons = [];
    private HUDController? _hud;
    private WordsClearOfFronts? _fronts;
    private SceneObject? _tail;

    /// <summary>Whether the words stand in front of the HUD now, with no room beside or under it.</summary>
    public bool IsInFront { get; private set; }

    protected override void OnLateUpdate()
    {
        _hud = _hud.OrNull() ?? Stage.Find<HUDController>();
        if (_hud is not { } hud)
        {
            IsInFront = false;
            return;
        }
        var card = UIRect.WorldRect;
        var slide = HudClearance.SlideFor(hud, card, _buttons);
        var (least, most) = (HudClearance.Gap - card.X, Screen.Width - HudClearance.Gap - card.XMax);
        _tail ??= Object.Parent?.Find(TailName);
        // The card keeps its tail, which points at who speaks, between its rounded corners.
        if (_tail?.Get<UIRect>()?.WorldRect is { } tail)
            (least, most) = (
                MathF.Max(least, tail.XMax + CornerPixels - card.XMax),
                MathF.Min(most, tail.X - CornerPixels - card.X)
            );
        if (slide != 0f && least <= most)
        {
            slide = Scalar.Clamp(slide, least, most);
            var aside = new Rect(card.X + slide, card.Y, card.Width, card.Height);
            if (IsClear(hud, aside))
            {
                Move(new Vector2(slide, 0f));
                Remeasure();
                ShowTail(true);
                IsInFront = false;
                return;
            }
        }
        // Dropped, the card stands over whoever speaks, and its tail would hang alone in front of the counters.
        var drop = HudClearance.DropFor(hud, card);
        var under = new Rect(card.X, card.Y - drop, card.Width, card.Height);
        var dropped = drop > 0f && under.Y >= HudClearance.Gap && IsClear(hud, under);
        if (dropped)
        {
            Move(new Vector2(0f, -drop));
            Remeasure();
        }
        ShowTail(!dropped);
        IsInFront = !dropped && !IsClear(hud, card);
    }

    // Moved off the HUD, the card may have come over a building's front: that is what it hides now.
    private void Remeasure() => (_fronts ??= Get<WordsClearOfFronts>())?.Remeasure();

    private void ShowTail(bool shown)
    {
        if (_tail is { } tail && tail.ActiveSelf != shown)
            tail.SetActive(shown);
    }

    private bool IsClear(HUDController hud, Rect card) =>
        HudClearance.SlideFor(hud, card, _buttons) == 0f && HudClearance.DropFor(hud, card) == 0f;

    // In the card's own units, which also grow as the bubble pops up.
    private void Move(Vector2 pixels) =>
        UIRect.AnchoredPosition += pixels / (Object.Parent?.WorldScale.X ?? Canvas.ScaleFactor);
}
