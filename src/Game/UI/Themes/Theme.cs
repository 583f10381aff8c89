using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Zentor.UI.Themes;

/// <summary>The look of the popups and the match screen on a hard level. What it leaves out stays as it is.</summary>
public sealed class Theme : Asset
{
    public Sprite? TitleBackground { get; init; }

    /// <summary>The outline of the text on the <see cref="TitleBackground"/>.</summary>
    public Color? TitleOutline { get; init; }
    public Sprite? BaseBackground { get; init; }

    public Sprite? Badge { get; init; }

    public Sprite? GoalsPopupBackground { get; init; }

    public Sprite? GoalsPanelBackground { get; init; }

    public Sprite? BoosterPanelBackground { get; init; }

    public string? ExtraTitleTextKey { get; init; }
}
