using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Tutorials;

/// <summary>The speech bubble through which every tutorial talks to the player.</summary>
public class TutorialPopup : PopupController, ILocalizationChangedHandler
{
    public const string TextKey = "text";
    public const string PositionKey = "position";
    public const string OverlayKey = "overlay";

    private const string PlaceholderKey = "common/text_placeholder";

    private string _textKey = PlaceholderKey;

    /// <summary>The heights on the screen at which the bubble can stand.</summary>
    public enum BubblePosition
    {
        Top,
        Middle,
        Bottom,
    }

    public Label Text { get; set; } = null!;

    public Dictionary<BubblePosition, SceneObject> Positions { get; } = [];

    public SceneObject Bubble { get; set; } = null!;

    public Canvas? Canvas { get; set; }

    /// <summary>What a tutorial opens its bubble with: the localization key of what it says, and where it stands.</summary>
    public static PopupArgs Args(string text, BubblePosition position) =>
        new PopupArgs().Add(TextKey, text).Add(PositionKey, position);

    /// <summary>The drawing order when the popup is opened with "overlay".</summary>
    public int OverlaySortOrder { get; set; }

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        args ??= new PopupArgs();
        _textKey = args.GetStringSafe(TextKey, PlaceholderKey);
        if (args.GetValueType(OverlayKey, false) && Canvas is not null)
            (Canvas.OverrideSorting, Canvas.SortingOrder) = (true, OverlaySortOrder);

        // As a child of its anchor, the bubble stays in place when the window is resized.
        var anchor = Positions[args.GetValueType(PositionKey, BubblePosition.Middle)];
        Bubble.SetParent(anchor);
        Bubble.Position = anchor.Position;
        OnLocalizationChanged();
    }

    public virtual void OnLocalizationChanged() => Text.Text = _textKey.Localize() ?? "";
}
