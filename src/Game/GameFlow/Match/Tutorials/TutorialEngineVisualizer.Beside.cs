using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.GameFlow.Match.Tutorials;

// The bubble beside the board, for a board as tall as the screen.
public sealed partial class TutorialEngineVisualizer
{
    private static readonly Vector2 BesideAnchor = new(0.5f, 0.5f);

    /// <summary>The smallest that a bubble beside the board is drawn, for a text a line too long for the room there.</summary>
    private const float SmallestBeside = 0.85f;

    /// <summary>The architect on the card, who stays off a card narrowed to stand beside the board.</summary>
    public SceneObject? Speaker { get; set; }

    /// <summary>What stands beside the board, which a bubble put there keeps clear of: the goals, the boosters.</summary>
    public List<UIRect> BesideTheBoard { get; set; } = [];

    /// <summary>The narrowest card, in the card's own units, that still reads well beside the board.</summary>
    public float NarrowestCardBeside { get; set; } = 400f;

    /// <summary>The card's width and the text's offsets in it, as they were made, for a bubble at either end.</summary>
    private (float Width, Vector2 TextMin, Vector2 TextMax)? _wideLayout;

    public bool IsBubbleBesideTheBoard { get; private set; }

    /// <summary>
    /// On a board that leaves no room above or below it, the bubble goes beside it, where the screen has room: its card
    /// as wide as that room, the architect left off it, and as tall as its text then needs.
    /// </summary>
    /// <returns>Whether it found such room; when not, the bubble is as it was made, for either end.</returns>
    private bool TryPlaceBesideTheBoard()
    {
        if (Visualizer?.CellViews is not { Count: > 0 } cellViews || Bubble.Get<UIRect>() is not { } card)
            return false;
        var cells = CellsOnCanvas(cellViews);
        if (cells.Count == 0)
            return false;

        var space = HighlightsContainer.Object;
        var screen = HighlightsContainer.Rect;
        var kept = BesideTheBoard
            .Where(rect => rect.IsAlive() && rect.Object.ActiveInHierarchy)
            .Select(rect => rect.BoundsIn(space))
            .Concat(
                _highlightMasks
                    .Select(pair => pair.Mask.UIRect.BoundsIn(space))
                    .Select(spot => Rect.FromCenter(spot.Center, spot.Size / 2f))
            )
            .ToList();
        var (boardLeft, boardRight) = (cells.Min(cell => cell.X), cells.Max(cell => cell.XMax));
        var sides = new[]
        {
            (Left: screen.X + ScreenMargin, Right: boardLeft - ScreenMargin),
            (Left: boardRight + ScreenMargin, Right: screen.XMax - ScreenMargin),
        };

        (Rect Place, float Scale)? best = null;
        foreach (var (left, right) in sides.OrderByDescending(side => side.Right - side.Left))
        {
            var width = MathF.Min(right - left, _wideLayout?.Width ?? card.Size.X);
            if (width < NarrowestCardBeside)
                continue;
            // The room runs up from the screen's bottom to the first thing that stands in it.
            var top = kept.Where(box => box.XMax > left && box.X < right)
                .Select(box => box.Y - ScreenMargin)
                .Append(screen.YMax - ScreenMargin)
                .Min();
            // A text a line too long for the room is drawn a little smaller, as a card at either end may be.
            foreach (var scale in (ReadOnlySpan<float>)[1f, 0.95f, 0.9f, SmallestBeside])
            {
                UseNarrowCard(width / scale);
                KeepPromptOffTheBoard(isBubbleAtTheTop: false);
                var below = PromptBeyond(atTheTop: false) * scale;
                var room = top - (screen.Y + ScreenMargin) - below;
                if (!FitCardToText(room / scale))
                    continue;
                var height = card.Size.Y * scale;
                best = (
                    new Rect(left + (right - left - width) / 2f, screen.Y + ScreenMargin + below, width, height),
                    scale
                );
                break;
            }
            if (best is not null)
                break;
        }
        if (best is not var (place, size))
        {
            // The card is as it was made, and its prompt back beyond the end where the bubble stands.
            UseWideCard();
            KeepPromptOffTheBoard(IsBubbleAtTheTop);
            return false;
        }

        BubbleContainer.Object.LocalScale = new Vector3(size, size, 1f);
        BubbleContainer.AnchorMin = BubbleContainer.AnchorMax = BubbleContainer.Pivot = BesideAnchor;
        BubbleContainer.AnchoredPosition = place.Center;
        IsBubbleBesideTheBoard = true;
        return true;
    }

    private void UseNarrowCard(float width)
    {
        if (Bubble.Get<UIRect>() is not { } card || BubbleText.Get<UIRect>() is not { } text)
            return;
        _wideLayout ??= (card.Size.X, text.OffsetMin, text.OffsetMax);
        Speaker?.SetActive(false);
        // Without the architect at its left, the text keeps the margin that it has on its right, and the prompt stands
        // under its middle, or from its left edge where it is the wider, as the card stands at the screen's edge.
        text.SetOffsets(_wideLayout.Value.TextMin with { X = -_wideLayout.Value.TextMax.X }, _wideLayout.Value.TextMax);
        SetCardWidth(card, width);
        _promptBelow = PromptBelowBubble with { X = MathF.Max(0f, (BubbleAdditionalText.PreferredWidth - width) / 2f) };
    }

    /// <summary>The card as it was made, with the architect at its left, for a bubble at either end.</summary>
    private void UseWideCard()
    {
        IsBubbleBesideTheBoard = false;
        if (_wideLayout is not { } wide || Bubble.Get<UIRect>() is not { } card)
            return;
        Speaker?.SetActive(true);
        _promptBelow = PromptBelowBubble;
        BubbleText.Get<UIRect>()?.SetOffsets(wide.TextMin, wide.TextMax);
        SetCardWidth(card, wide.Width);
        FitCardToText();
    }

    private void SetCardWidth(UIRect card, float width)
    {
        if (card.Size.X == width)
            return;
        card.Size = card.Size with { X = width };
        BubbleContainer.Size = BubbleContainer.Size with { X = width };
    }
}
