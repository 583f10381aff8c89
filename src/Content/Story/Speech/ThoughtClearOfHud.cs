using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI.Hud;
using Zentor.UI.Hud;

namespace Zentor.Content.Story.Speech;

/// <summary>
/// Slides a head's thought sideways, its card and words but not its dots, onto the screen and off the HUD's buttons and
/// icons that would otherwise stand over it, as far as the screen's edge and the other head's thought leave room.
/// </summary>
internal sealed class ThoughtClearOfHud : Component
{
    private readonly List<Control> _buttons = [];
    private readonly List<ThoughtClearOfHud> _thoughts = [];
    private HUDController? _hud;
    private Vector3 _applied;

    public SpriteRenderer Card { get; set; } = null!;

    public SceneObject Words { get; set; } = null!;

    protected override void OnLateUpdate()
    {
        Slide(-_applied);
        _applied = Vector3.Zero;
        _hud = _hud.OrNull() ?? Stage.Find<HUDController>();
        // Gone to nothing as it vanishes, the bubble has no units to slide in.
        var scale = Card.Object.Parent?.WorldScale.X ?? 1f;
        if (Camera.Main is not { } camera || _hud is not { } hud || scale <= 0f)
            return;

        var card = OnScreen(camera, Card.Bounds);
        var (least, most) = (HudClearance.Gap - card.X, Screen.Width - HudClearance.Gap - card.XMax);
        // Onto the screen first, as on a narrow one, where the keeper's card runs past its edge, and then off the icons
        // beside it there.
        var inside = most < 0f ? most : MathF.Max(least, 0f);
        var shift =
            inside + HudClearance.SlideFor(hud, new Rect(card.X + inside, card.Y, card.Width, card.Height), _buttons);
        if (shift == 0f)
            return;

        // No further than the screen's edges and whatever the other head thinks meanwhile.
        _thoughts.Clear();
        Object.Root.CollectInChildren(_thoughts);
        foreach (var other in _thoughts)
        {
            if (other == this || !other.Card.IsActiveAndEnabled)
                continue;
            var beside = OnScreen(camera, other.Card.Bounds);
            if (beside.Y >= card.YMax || beside.YMax <= card.Y)
                continue;
            if (beside.Center.X < card.Center.X)
                least = MathF.Max(least, beside.XMax + HudClearance.Gap - card.X);
            else
                most = MathF.Min(most, beside.X - HudClearance.Gap - card.XMax);
        }
        shift = Scalar.Clamp(shift, MathF.Min(least, 0f), MathF.Max(most, 0f));

        // In the units of the bubble, which grows as it pops up: a slide taken back in the next frame's units would
        // leave the card a little further off each frame.
        var unitsPerPixel = 1f / (camera.WorldToScreen(Vector3.UnitX) - camera.WorldToScreen(Vector3.Zero)).X;
        _applied = new Vector3(shift * unitsPerPixel / scale, 0f, 0f);
        Slide(_applied);
    }

    private void Slide(Vector3 by)
    {
        if (by == Vector3.Zero)
            return;
        Card.Object.LocalPosition += by;
        Words.LocalPosition += by;
    }

    private static Rect OnScreen(Camera camera, Rect bounds)
    {
        var (low, high) = (
            camera.WorldToScreen(new Vector3(bounds.X, bounds.Y, 0f)),
            camera.WorldToScreen(new Vector3(bounds.XMax, bounds.YMax, 0f))
        );
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
