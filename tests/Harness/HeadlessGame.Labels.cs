/*
 * Reports which labels a player can see and which of those are cut short. Both public lists start
 * from VisibleLabels; ClippedLabels then asks the text block whether it overflows, and only if not
 * lets CutOf look for a mask or screen edge in the way.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Harness;

public sealed partial class HeadlessGame
{
    private const float ClipTolerancePixels = 2f;

    /// <summary>The texts that are showing, with their tags.</summary>
    public List<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.Text)];

    /// <summary>A line for each showing label that overflows its box or is cut by a mask or the screen's edge.</summary>
    public List<string> ClippedLabels() =>
        [
            .. from label in VisibleLabels()
            where label.GetInParents<InputField>() is null
            let fault = label.Block.Overflows ? "overflows its box" : CutOf(label)
            where fault is not null
            select $"'{label.Object.Path}' {fault}: \"{label.Text}\"",
        ];

    /// <summary>
    /// Alpha is multiplied by that of the groups around the label, so text in a fully faded group
    /// is left out, as is text wholly outside the safe area.
    /// </summary>
    private static IEnumerable<Label> VisibleLabels() =>
        Stage
            .FindAll<Label>()
            .Where(label => label is { Enabled: true, Text.Length: > 0, Canvas.Enabled: true })
            .Where(label => label.Color.A * UIGroup.AlphaOf(label.Object) > 0f)
            .Where(label => InkOf(label) is { IsEmpty: false } ink && ink.Overlaps(Screen.SafeArea));

    private static Rect InkOf(Label label) => label.Block.Bounds.Transformed(label.Object.LocalToWorld);

    private static string? CutOf(Label label)
    {
        var ink = InkOf(label);
        // Climbs from the parent, so the nearest cut is named. Reaching a scroll view or its
        // viewport ends the search before masks there or higher up, or the screen's edge, are
        // tested.
        for (var node = label.Object.Parent; node is not null; node = node.Parent)
        {
            // Being cut at the ends of a list is what scrolling is.
            if (node.Get<ScrollView>() is not null || node.GetInParents<ScrollView>()?.Viewport.Object == node)
                return null;
            if (node.GetEnabled<RectMask>() is { } mask && SticksOut(ink, mask.UIRect.WorldRect))
                return $"is cut by '{node.Name}'";
        }
        return SticksOut(ink, Screen.SafeArea) ? "is cut by the edge of the screen" : null;
    }

    /// <summary>
    /// With a frame ending at 1280, ink ending at 1281 passes and at 1290 sticks out.
    /// </summary>
    private static bool SticksOut(Rect ink, Rect frame) =>
        frame.Inflated(new Vector2(ClipTolerancePixels)) is var room
        && !(room.Contains(ink.Min) && room.Contains(ink.Max));
}
