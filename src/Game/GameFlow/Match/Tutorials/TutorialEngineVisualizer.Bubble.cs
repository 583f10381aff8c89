using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Tutorials;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Tutorials;

// The speech bubble.
public sealed partial class TutorialEngineVisualizer
{
    public const string ShowBubbleClip = "show_bubble";
    public const string HideBubbleClip = "hide_bubble";

    private static readonly Vector2 TopAnchor = new(0.5f, 0.95f);
    private static readonly Vector2 BottomAnchor = new(0.5f, 0f);

    public SceneObject Bubble { get; set; } = null!;
    public UIRect BubbleContainer { get; set; } = null!;
    public SimpleAnimation BubbleAnimation { get; set; } = null!;
    public Vector2 BubbleTopPosition { get; set; }
    public Vector2 BubbleBottomPosition { get; set; }
    public Label BubbleText { get; set; } = null!;
    public Label BubbleAdditionalText { get; set; } = null!;

    /// <summary>Where the prompt to tap on stands from the middle of the bubble's bottom edge, under a bubble at the bottom.</summary>
    public Vector2 PromptBelowBubble { get; set; }

    /// <summary>Where it stands from the middle of the top edge, over a bubble at the top.</summary>
    public Vector2 PromptAboveBubble { get; set; }

    public SceneObject? ContinueIcon { get; set; }

    private void LocalizeBubble()
    {
        if (_currentTutorial is { } tutorial)
            SetBubbleText(tutorial);
    }

    private void SetBubbleText(TierTutorial tutorial)
    {
        BubbleText.Text = tutorial.tutorialText.Localize();
        BubbleAdditionalText.Text = tutorial.AnyClickableElement ? "" : TutorialStyle.TapToContinueText.Localize();
    }

    private void ShowBubble(TierTutorial tutorial, M3Element? element)
    {
        SetBubblePosition(tutorial.bubblePosition, element);
        BubbleAdditionalText.Object.SetActive(!TutorialStyle.UseContinueIcon);
        ContinueIcon?.SetActive(TutorialStyle.UseContinueIcon && !tutorial.AnyClickableElement);

        Bubble.SetActive(true);
        BubbleAnimation.TryReplay(ShowBubbleClip);
        AudioManager.Instance.TryPlayEffect("tutorial_bubble_show");
    }

    private void HideTextBubble() => BubbleAnimation.TryReplay(HideBubbleClip);

    private void SetBubblePosition(BubblePosition position, M3Element? element)
    {
        if (position == BubblePosition.Auto && element is not null)
            position = IsElementAtTheTopOfScreen(element) ? BubblePosition.Bottom : BubblePosition.Top;

        if (position is BubblePosition.Top or BubblePosition.Bottom)
            PlaceBubble(atTheTop: position == BubblePosition.Top);
    }

    private void PlaceBubble(Vector2 anchor, Vector2 position)
    {
        BubbleContainer.AnchorMin = BubbleContainer.AnchorMax = BubbleContainer.Pivot = anchor;
        BubbleContainer.AnchoredPosition = position;
        KeepPromptOffTheBoard(isBubbleAtTheTop: anchor.Y > 0.5f);
    }

    private void PlaceBubble(bool atTheTop)
    {
        if (atTheTop)
            PlaceBubble(TopAnchor, BubbleTopPosition);
        else
            PlaceBubble(BottomAnchor, BubbleBottomPosition);
    }

    private bool IsBubbleAtTheTop => BubbleContainer.Pivot == TopAnchor;

    /// <summary>
    /// A bubble that covers lit spots, such as the bottom rows of a tall board, goes to the other end of the screen
    /// if it covers fewer there. It is looked at as the spots come and as they follow their cells.
    /// </summary>
    private void KeepBubbleOffTheSpots()
    {
        if (_currentTutorial is null || _highlightMasks.Count == 0 || !Bubble.ActiveSelf)
            return;

        var covered = SpotsUnderBubble();
        if (covered == 0)
            return;
        var wasAtTheTop = IsBubbleAtTheTop;
        PlaceBubble(!wasAtTheTop);
        if (SpotsUnderBubble() >= covered)
            PlaceBubble(wasAtTheTop);
    }

    private int SpotsUnderBubble()
    {
        var space = HighlightsContainer.Object;
        var bubble = BubbleContainer.BoundsIn(space);
        var count = 0;
        foreach (var (mask, _) in _highlightMasks)
        {
            if (mask.UIRect.BoundsIn(space).Overlaps(bubble))
                count++;
        }
        return count;
    }

    /// <summary>The prompt to tap on goes on the side of the bubble that faces the screen's edge, not the board.</summary>
    private void KeepPromptOffTheBoard(bool isBubbleAtTheTop)
    {
        if (BubbleAdditionalText.Get<UIRect>() is not { } prompt)
            return;

        var edge = isBubbleAtTheTop ? 1f : 0f;
        prompt.AnchorMin = prompt.AnchorMin with { Y = edge };
        prompt.AnchorMax = prompt.AnchorMax with { Y = edge };
        prompt.AnchoredPosition = isBubbleAtTheTop ? PromptAboveBubble : PromptBelowBubble;
    }

    private bool IsElementAtTheTopOfScreen(M3Element element) => GetElementCanvasPosition(element).Y >= 0f;
}
