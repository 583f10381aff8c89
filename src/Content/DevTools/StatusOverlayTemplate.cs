/*
 * Builds the status overlay and returns its DebugStatusDrawer, which gets the column for the lines
 * and one line as the template. The column sits in a safe-area container under the overlay, and
 * the template sits in the column. Canvas, group and line backgrounds are set to leave the pointer
 * alone, because an overlay sorted above the menus would otherwise take their clicks.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.Content.UI;
using Zentor.DevTools.Debugging;
using Zentor.UI.Widgets;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.DevTools;

/// <summary>The status overlay: small white lines, each on a dark box of its own, down from the top left corner.</summary>
public static class StatusOverlayTemplate
{
    /// <summary>Over everything, the debug menu too, so that the switches can be watched as they act.</summary>
    public const int SortingOrder = DebugMenuTemplate.SortingOrder + 1;

    private static readonly Color Back = Color.Hex(0x1B1440).WithAlpha(0.75f);

    public static DebugStatusDrawer Build()
    {
        var column = Column().Named("Lines").Spaced(0f).Pinned(Anchor.TopLeft);
        column.Padding = default;
        column.ChildAlignment = Alignment.TopLeft;
        var line = Line();
        var overlay = Layer("Debug Status")
            .Having(new Canvas { SortingOrder = SortingOrder, ReceivesPointer = false })
            .Having(new UIGroup { BlocksPointer = false, Interactable = false })
            .Add(new DebugStatusDrawer { LinesContainer = column.Object, LineTemplate = line });
        overlay.Object.Add(new SafeAreaHelper());
        // The layer between the overlay and the column carries the name that SafeAreaHelper
        // defines for its container; under another name the two would no longer match.
        overlay.Object.With(Layer(SafeAreaHelper.ContainerName).With(column));
        column.Object.AddChild(line);
        return overlay;
    }

    private static SceneObject Line()
    {
        var style = new TextStyle
        {
            Size = 13f,
            MinSize = 13f,
            Weight = FontWeight.SemiBold,
            Alignment = Alignment.Left,
            Wrap = false,
        };
        var label = Box("Text").Add(new Label { Style = style, Color = Color.White }).Fitted();
        // One unit of padding makes the box 2 units larger than its text each way: 100 by 16 gives
        // 102 by 18.
        var line = Row(label).Named("Line").Spaced(0f).Padded(new Padding(1f));
        line.Object.Add(new Image { Color = Back, IsHitTarget = false });
        return line.Object;
    }
}
