using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.GameFlow.Match.Tutorials;

/// <summary>The look of the board's tutorials.</summary>
public sealed class TutorialStyle : Asset
{
    public Vector2 elementHighlightSize { get; init; } = new(300f);
    public Sprite? elementHighlightSprite { get; init; }
    public Vector2 uiHighlightSize { get; init; } = new(300f);
    public Sprite? uiHighlightSprite { get; init; }

    /// <summary>Shows an icon in place of <see cref="TapToContinueText"/>.</summary>
    public bool UseContinueIcon { get; init; }

    /// <summary>A key of the locale.</summary>
    public string TapToContinueText { get; init; } = "";
}
