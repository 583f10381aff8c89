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
/// to stand clear of them with its tail still under it; where it has none, the words stand in front. It follows the
/// bubble's own slide onto the screen, which places the card anew each frame.
/// </summary>
internal sealed class WordsClearOfHud : UIComponent
{
    private const string TailName = "Tail";
    private const float CornerPixels = 20f;

    private readonly List<Control> _buttons = [];
    private HUDController? _hud;

    protected override void OnLateUpdate()
    {
        _hud = _hud.OrNull() ?? Stage.Find<HUDController>();
        if (_hud is not { } hud)
            return;
        var card = UIRect.WorldRect;
        var slide = HudClearance.SlideFor(hud, card, _buttons);
        var (least, most) = (HudClearance.Gap - card.X, Screen.Width - HudClearance.Gap - card.XMax);
        // The card keeps its tail, which points at who speaks, between its rounded corners.
        if (Object.Parent?.Find(TailName)?.Get<UIRect>()?.WorldRect is { } tail)
            (least, most) = (
                MathF.Max(least, tail.XMax + CornerPixels - card.XMax),
                MathF.Min(most, tail.X - CornerPixels - card.X)
            );
        if (slide == 0f || least > most)
            return;
        slide = Scalar.Clamp(slide, least, most);
        if (HudClearance.SlideFor(hud, new Rect(card.X + slide, card.Y, card.Width, card.Height), _buttons) != 0f)
            return;
        // In the card's own units, which also grow as the bubble pops up.
        UIRect.AnchoredPosition += new Vector2(slide / (Object.Parent?.WorldScale.X ?? Canvas.ScaleFactor), 0f);
    }
}
