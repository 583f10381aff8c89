using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.LiveOps.Events;
using Zentor.UI.Hud;

namespace Zentor.Content.UI.Hud;

/// <summary>How far a bubble on the screen must slide sideways to stand clear of the HUD's buttons and icons.</summary>
internal static class HudClearance
{
    /// <summary>In pixels, between a bubble and what it slides off.</summary>
    public const float Gap = 12f;

    /// <summary>
    /// The slide in pixels, negative to the left: off the buttons to the right of the card's middle to the left, and
    /// off those on its left to the right. Zero when the card meets none that is shown.
    /// </summary>
    /// <param name="buttons">A list for the search to use, so that it does not make one each frame.</param>
    public static float SlideFor(HUDController hud, Rect card, List<Control> buttons)
    {
        var (needLeft, needRight) = (0f, 0f);
        foreach (var element in hud.HUDElements.Values)
        {
            if (element is not { IsShown: true } || !element.IsActiveAndEnabled)
                continue;
            buttons.Clear();
            element.Object.CollectInChildren(buttons);
            foreach (var button in buttons)
            {
                // An event's icon stays in its column while there is no event, but shows nothing.
                if (button.Object.GetInParents<EventIcon>() is { IsVisible: false })
                    continue;
                if (button.Object.Get<UIRect>()?.WorldRect is not { } icon || !icon.Overlaps(card))
                    continue;
                if (icon.Center.X >= card.Center.X)
                    needLeft = MathF.Max(needLeft, card.XMax - (icon.X - Gap));
                else
                    needRight = MathF.Max(needRight, icon.XMax + Gap - card.X);
            }
        }
        return needLeft > 0f ? -needLeft : needRight;
    }
}
