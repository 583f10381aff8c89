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
                if (button.Object.Get<UIRect>()?.WorldRect is not { } face)
                    continue;
                var icon = FaceOf(button, face);
                if (!icon.Overlaps(card))
                    continue;
                if (icon.Center.X >= card.Center.X)
                    needLeft = MathF.Max(needLeft, card.XMax - (icon.X - Gap));
                else
                    needRight = MathF.Max(needRight, icon.XMax + Gap - card.X);
            }
        }
        return needLeft > 0f ? -needLeft : needRight;
    }

    /// <summary>
    /// The button's face with what it carries past its edges, such as the plate with the level's number over the play
    /// button or the badge on an icon's corner: words over them hide them as they would the button.
    /// </summary>
    private static Rect FaceOf(Control button, Rect face)
    {
        var parts = button.Object.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is { ActiveInHierarchy: true } part && part.Get<Graphic>() is { Enabled: true } graphic)
                face = face.Union(graphic.UIRect.WorldRect);
        }
        return face;
    }

    /// <summary>
    /// How far a card on the screen must drop to stand clear under the counters and buttons of the top row that it
    /// meets; zero when it meets none that is shown.
    /// </summary>
    public static float DropFor(HUDController hud, Rect card)
    {
        var drop = 0f;
        foreach (var (type, element) in hud.HUDElements)
        {
            if (
                element is not { IsShown: true }
                || !element.IsActiveAndEnabled
                || CityHud.ExitOf(type) is not { Y: > 0f }
            )
                continue;
            if (element.Object.Get<UIRect>()?.WorldRect is { } row && row.Overlaps(card))
                drop = MathF.Max(drop, card.YMax - (row.Y - Gap));
        }
        return drop;
    }
}
