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

    /// <summary>
    /// What stands beside the board, which a bubble put there keeps clear of: the goals, the boosters, the pet and its
    /// meter. A box that holds nothing, as the pet's place on a level without a pet, stands in no one's way.
    /// </summary>
    public List<UIRect> BesideTheBoard { get; set; } = [];

    /// <summary>
    /// What stands beside the board with nothing on it to read, as the pet and its meter at a level's start: where no
    /// room is clear of it all, a bubble lies over it rather than over the level's number and moves, unless the step
    /// lights it.
    /// </summary>
    public List<UIRect> NothingToRead { get; set; } = [];

    /// <summary>
    /// The part of a panel beside the board that a bubble leaves in sight where it finds no other room, as beside a pet
    /// that a step lights: of the goals' panel, its goals, above which the bubble may lie over the level's number and
    /// its moves, that a lesson does not talk about.
    /// </summary>
    public Dictionary<UIRect, UIRect> InSightOfThePanel { get; set; } = [];

    /// <summary>How far the board's frame stands out past its outer cells, as a share of a cell.</summary>
    public float FrameBeyondTheCells { get; set; }

    /// <summary>The narrowest card, in the card's own units, that still reads well beside the board.</summary>
    public float NarrowestCardBeside { get; set; } = 400f;

    /// <summary>
    /// The card's width, the text's offsets in it and the prompt's width, as they were made, for a bubble at either end.
    /// </summary>
    private (float Width, Vector2 TextMin, Vector2 TextMax, float Prompt)? _wideLayout;

    public bool IsBubbleBesideTheBoard { get; private set; }

    /// <summary>Whether the bubble beside the board lies over some of <see cref="NothingToRead"/>, which then makes way.</summary>
    public bool IsBubbleOverWhatHasNothingToRead { get; private set; }

    /// <summary>
    /// On a board that leaves no room above or below it, the bubble goes beside it, where the screen has room: its card
    /// as wide as that room, the architect left off it, and as tall as its text then needs. It keeps clear of the
    /// board's frame, and of what stands beside the board whole, where the room allows; else of all that has something
    /// to read on it; else of the cells, and of the parts of the panels that stay in sight.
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
        var spots = SpotsOnCanvas();
        var standing = BesideTheBoard.Where(rect => rect.IsAlive() && Stands(rect.Object)).ToList();
        var whole = standing.Select(rect => rect.BoundsIn(space)).Concat(spots).ToList();
        var toRead = standing
            .Where(rect => !NothingToRead.Contains(rect) || spots.Exists(spot => spot.Overlaps(rect.BoundsIn(space))))
            .Select(rect => rect.BoundsIn(space))
            .Concat(spots)
            .ToList();
        var inSight = standing
            .Select(rect => InSightOfThePanel.GetValueOrDefault(rect, rect))
            .Where(rect => rect.IsAlive() && rect.Object.ActiveInHierarchy)
            .Select(rect => rect.BoundsIn(space))
            .Concat(spots)
            .ToList();
        var board = cells.Aggregate((all, cell) => all.Union(cell));
        var frame = board.Inflated(new Vector2(cells[0].Width * FrameBeyondTheCells, 0f));
        foreach (var kept in (List<Rect>[])[whole, toRead, inSight])
        foreach (var edges in (ReadOnlySpan<Rect>)[frame, board])
        {
            if (TryPlaceBeside(card, edges, kept) is var (place, scale))
            {
                BubbleContainer.Object.LocalScale = new Vector3(scale, scale, 1f);
                BubbleContainer.AnchorMin = BubbleContainer.AnchorMax = BubbleContainer.Pivot = BesideAnchor;
                BubbleContainer.AnchoredPosition = place.Center;
                IsBubbleBesideTheBoard = true;
                // Only what has nothing to read stands in the way of this room, where the room clear of all had none.
                IsBubbleOverWhatHasNothingToRead = kept == toRead;
                return true;
            }
        }

        // The card is as it was made, and its prompt back beyond the end where the bubble stands.
        UseWideCard();
        KeepPromptOffTheBoard(IsBubbleAtTheTop);
        return false;
    }

    /// <summary>Where the card stands, and how large, in the first room beside the board that its text fits.</summary>
    /// <param name="board">The board's edges, that the card keeps its margin from.</param>
    /// <param name="kept">What the card keeps clear of.</param>
    private (Rect Place, float Scale)? TryPlaceBeside(UIRect card, Rect board, List<Rect> kept)
    {
        var screen = HighlightsContainer.Rect;
        var sides = new[]
        {
            (Left: screen.X + ScreenMargin, Right: board.X - ScreenMargin),
            (Left: board.XMax + ScreenMargin, Right: screen.XMax - ScreenMargin),
        };
        foreach (var (left, right) in sides.OrderByDescending(side => side.Right - side.Left))
        {
            var width = MathF.Min(right - left, _wideLayout?.Width ?? card.Size.X);
            if (width < NarrowestCardBeside)
                continue;
            foreach (var (bottom, top) in RoomsUpTheSide(left, right, kept))
            {
                // A text a line too long for the room is drawn a little smaller, as a card at either end may be.
                foreach (var scale in (ReadOnlySpan<float>)[1f, 0.95f, 0.9f, SmallestBeside])
                {
                    UseNarrowCard(width / scale);
                    KeepPromptOffTheBoard(isBubbleAtTheTop: false);
                    var below = PromptBeyond(atTheTop: false) * scale;
                    if (BubbleAdditionalText.Block.Overflows || !FitCardToText((top - bottom - below) / scale))
                        continue;
                    var height = card.Size.Y * scale;
                    return (new Rect(left + (right - left - width) / 2f, bottom + below, width, height), scale);
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The stretches of a side of the screen, from its bottom up, that nothing kept clear stands in, each between the
    /// margins of what stands below and above it.
    /// </summary>
    private IEnumerable<(float Bottom, float Top)> RoomsUpTheSide(float left, float right, List<Rect> kept)
    {
        var screen = HighlightsContainer.Rect;
        var bottom = screen.Y + ScreenMargin;
        foreach (var box in kept.Where(box => box.XMax > left && box.X < right).OrderBy(box => box.Y))
        {
            if (box.Y - ScreenMargin > bottom)
                yield return (bottom, box.Y - ScreenMargin);
            bottom = MathF.Max(bottom, box.YMax + ScreenMargin);
        }
        if (screen.YMax - ScreenMargin > bottom)
            yield return (bottom, screen.YMax - ScreenMargin);
    }

    /// <summary>Whether something stands in the box: it is drawn, or holds something that is.</summary>
    private static bool Stands(SceneObject box) =>
        box.ActiveInHierarchy && (box.Get<Graphic>() is not null || box.Children.Any(child => child.ActiveSelf));

    private void UseNarrowCard(float width)
    {
        if (
            Bubble.Get<UIRect>() is not { } card
            || BubbleText.Get<UIRect>() is not { } text
            || BubbleAdditionalText.Get<UIRect>() is not { } prompt
        )
            return;
        _wideLayout ??= (card.Size.X, text.OffsetMin, text.OffsetMax, prompt.Size.X);
        Speaker?.SetActive(false);
        // Without the architect at its left, the text keeps the margin that it has on its right, and the prompt stands
        // under its middle. Beside the card stand the board's rows and the screen's edge: the prompt takes no more room
        // than its words, nor than the card's text, whose margins it keeps, and a prompt too long for that is drawn
        // in a smaller type, as any line of text too long is.
        text.SetOffsets(_wideLayout.Value.TextMin with { X = -_wideLayout.Value.TextMax.X }, _wideLayout.Value.TextMax);
        SetCardWidth(card, width);
        var words = MathF.Ceiling(BubbleAdditionalText.PreferredWidth) + 2f;
        var column = width + 2f * _wideLayout.Value.TextMax.X;
        prompt.Size = prompt.Size with { X = MathF.Min(MathF.Min(words, column), _wideLayout.Value.Prompt) };
        _promptBelow = PromptBelowBubble with { X = 0f };
    }

    /// <summary>The card as it was made, with the architect at its left, for a bubble at either end.</summary>
    private void UseWideCard()
    {
        IsBubbleBesideTheBoard = IsBubbleOverWhatHasNothingToRead = false;
        if (_wideLayout is not { } wide || Bubble.Get<UIRect>() is not { } card)
            return;
        Speaker?.SetActive(true);
        _promptBelow = PromptBelowBubble;
        BubbleText.Get<UIRect>()?.SetOffsets(wide.TextMin, wide.TextMax);
        if (BubbleAdditionalText.Get<UIRect>() is { } prompt)
            prompt.Size = prompt.Size with { X = wide.Prompt };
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
