/*
 * Builds the on-screen log panel and returns its OnscreenLogger, to which it hands the panel's
 * rectangle, both labels, the scroll and the clear button. The log label sits inside the scroll
 * and the values label outside it, so the values stay in view while the log moves. DevToolsContent
 * puts the result on its host, and EditorScene keeps one among the level constructor's templates.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Zentor.Board.Engine.Debugging;
using Zentor.Content.UI;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.DevTools;

/// <summary>The match rule's log: a dark panel near the right edge with the values, the last lines and a clear button.</summary>
public static class OnscreenLoggerTemplate
{
    /// <summary>Under the developers' menus, whose buttons it would otherwise cover and take the clicks of.</summary>
    public const int SortingOrder = DevSheet.SortingOrder - 1;

    private static readonly Color Back = Color.Hex(0x1B1440).WithAlpha(0.8f);

    public static OnscreenLogger Build()
    {
        var values = Line("Values");
        var log = Line("Log");
        var content = Box("Lines", log);
        var scroll = Scroll(100f, 100f, content);
        var clear = BlueButton(null).Sized(300f, 72f).At(Anchor.Bottom, 0f, 44f);
        // The button was made without a text key, so its caption is set as plain text and reads
        // the same whatever the locale.
        clear.Object.Caption.Text = "Clear log";
        var panel = Box("Panel", values, scroll, clear)
            .Having(new Image { Color = Back, IsHitTarget = true })
            .Pinned(Anchor.TopLeft);
        return Layer(OnscreenLogger.ObjectName)
            .Having(new Canvas { SortingOrder = SortingOrder })
            .Having(new UIGroup { BlocksPointer = false })
            .With(panel)
            .Add(
                new OnscreenLogger
                {
                    Panel = panel.Require<UIRect>(),
                    ValuesLabel = values,
                    LogLabel = log,
                    LogScroll = scroll,
                    ClearButton = clear,
                }
            );
    }

    private static Label Line(string name)
    {
        // An equal Size and MinSize rule out shrinking, so a long entry wraps onto more lines at
        // the same size.
        var style = new TextStyle
        {
            Size = OnscreenLogger.FontSize,
            MinSize = OnscreenLogger.FontSize,
            Weight = FontWeight.SemiBold,
            Alignment = Alignment.TopLeft,
            Wrap = true,
        };
        return Box(name).Add(new Label { Style = style, Color = Color.White }).Pinned(Anchor.TopLeft);
    }
}
