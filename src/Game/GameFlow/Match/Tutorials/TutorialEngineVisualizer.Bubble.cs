using Quorvel.Animation;
using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Tutorials;
using Zentor.Board.Views.Cells;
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

    /// <summary>Where the prompt stands under a bubble at the bottom as the card is now; under its middle beside the board.</summary>
    private Vector2? _promptBelow;

    private void LocalizeBubble()
    {
        if (_currentTutorial is not { } tutorial)
            return;
        SetBubbleText(tutorial);
        // The new text may need more room, or less: the bubble stands where the step puts it in this language, and
        // weighs the spots again from there.
        _spotsWeighed = null;
        PlaceForTheStep();
    }

    /// <summary>The match's interface whose board is followed while a step stands, and whether it was refitted.</summary>
    private MatchUIBase? _followed;

    private bool _boardRefitted;

    /// <summary>
    /// A window resized while a step stands moves the board and the interface around the bubble: once the board has
    /// been fitted to the new screen, the bubble is placed again as the step would place it there.
    /// </summary>
    private void FollowTheBoard()
    {
        if (_followed == MatchDependencies.UI)
            return;
        LeaveTheBoard();
        _followed = MatchDependencies.UI;
        if (_followed is not null)
            _followed.OnSizeChanged += NoteRefit;
    }

    private void LeaveTheBoard()
    {
        if (_followed is not null)
            _followed.OnSizeChanged -= NoteRefit;
        (_followed, _boardRefitted) = (null, false);
    }

    // The board's own refit is called first, as it was asked for first; the bubble waits for the late update all the
    // same, so that it is placed on the board as fitted whatever the order.
    private void NoteRefit() => _boardRefitted = true;

    private void PlaceAgainOnARefittedBoard()
    {
        if (!_boardRefitted)
            return;
        _boardRefitted = false;
        if (_currentTutorial is null || !Bubble.ActiveSelf)
            return;
        _spotsWeighed = null;
        PlaceForTheStep();
    }

    private void SetBubbleText(TierTutorial tutorial)
    {
        BubbleText.Text = tutorial.tutorialText.Localize();
        BubbleAdditionalText.Text = tutorial.AnyClickableElement ? "" : TutorialStyle.TapToContinueText.Localize();
        FitCardToText();
    }

    /// <summary>The card's size as it was made, which is the tallest it grows; and how much of its height is not text.</summary>
    private (Vector2 Size, float Inset)? _fullCard;

    /// <summary>
    /// The card is as tall as its text, up to the height it was made with: a text of two lines leaves a low card that
    /// finds room under a board as tall as the screen, where a card of three lines would lie over its last row.
    /// </summary>
    /// <param name="room">The height that a narrowed card may grow to; without it, the card grows to its height as made.</param>
    /// <returns>Whether the text fits in the room.</returns>
    private bool FitCardToText(float? room = null)
    {
        if (Bubble.Get<UIRect>() is not { } card || BubbleText.Get<UIRect>() is not { } text)
            return false;
        _fullCard ??= (card.Size, card.Size.Y - text.Height);
        var (full, inset) = _fullCard.Value;
        // A pixel to spare, so that the text is never fitted to a smaller type for the last bit of its height.
        var needed = MathF.Ceiling(BubbleText.PreferredHeight) + inset + 1f;
        if (needed > room)
            return false;
        var height = room is null ? MathF.Min(full.Y, needed) : needed;
        if (card.Size.Y != height)
        {
            card.Size = card.Size with { Y = height };
            BubbleContainer.Size = BubbleContainer.Size with { Y = height };
        }
        return true;
    }

    private void ShowBubble(TierTutorial tutorial, M3Element? element)
    {
        // The bubble is placed as it is drawn: with its prompt or icon, and laid out as a bubble on the screen is.
        BubbleAdditionalText.Object.SetActive(!TutorialStyle.UseContinueIcon);
        ContinueIcon?.SetActive(TutorialStyle.UseContinueIcon && !tutorial.AnyClickableElement);
        Bubble.SetActive(true);
        SetBubblePosition(tutorial.bubblePosition, element);
        BubbleAnimation.TryReplay(ShowBubbleClip);
        AudioManager.Instance.TryPlayEffect("tutorial_bubble_show");
    }

    private void HideTextBubble() => BubbleAnimation.TryReplay(HideBubbleClip);

    private void SetBubblePosition(BubblePosition position, M3Element? element)
    {
        if (position == BubblePosition.Auto && element is not null)
            position = IsElementAtTheTopOfScreen(element) ? BubblePosition.Bottom : BubblePosition.Top;

        // Without a cell to talk about, an automatic bubble keeps its end, and is fitted again to its new text.
        var atTheTop = position is BubblePosition.Auto ? IsBubbleAtTheTop : position == BubblePosition.Top;
        _spotsWeighed = null;
        _askedForTheTop = atTheTop;
        PlaceForTheStep();
    }

    private void PlaceForTheStep()
    {
        PlaceAtAnEnd(_askedForTheTop);
        // A board as tall as the screen leaves the bubble over its outer rows at either end, and one a little shorter
        // leaves it room there only drawn small, or over the board's frame: beside the board, where there is room, its
        // text keeps its size and the frame stays in sight.
        if (CoversCells() || BubbleContainer.Object.LocalScale.X < SmallestBeside || CoversTheFrame())
            TryPlaceBesideTheBoard();
    }

    /// <summary>The end of the screen that the step asked for, or that an automatic bubble took.</summary>
    private bool _askedForTheTop;

    /// <summary>
    /// At the end asked for, unless the other hides fewer pieces, or as few and leaves the board's frame in sight where
    /// this end does not, and what stands beside the board as well.
    /// </summary>
    private void PlaceAtAnEnd(bool atTheTop)
    {
        PlaceBubble(atTheTop);
        var hidden = PiecesUnderBubble();
        var overTheFrame = CoversTheFrame();
        if (hidden == 0 && !overTheFrame)
            return;
        PlaceBubble(!atTheTop);
        var there = PiecesUnderBubble();
        if (there > hidden || there == hidden && (!overTheFrame || CoversTheFrame() || CoversWhatStandsBeside()))
            PlaceBubble(atTheTop);
    }

    /// <summary>Whether the card, or the architect standing out of it, covers what stands beside the board.</summary>
    private bool CoversWhatStandsBeside()
    {
        if (Bubble.Get<UIRect>() is not { } card)
            return false;
        var space = HighlightsContainer.Object;
        var standing = BesideTheBoard
            .Where(rect => rect.IsAlive() && Stands(rect.Object))
            .Select(rect => rect.BoundsIn(space))
            .ToList();
        return PartsAtRest(card)
            .Where(pair => pair.Part.Object != BubbleAdditionalText.Object)
            .Any(pair => standing.Exists(box => box.Overlaps(pair.Box)));
    }

    /// <summary>
    /// Whether the card, or the architect who stands out of it, lies over the board's cells or the frame above and
    /// below them, where the marks stand of where pieces come in and go out.
    /// </summary>
    private bool CoversTheFrame()
    {
        if (Visualizer?.CellViews is not { Count: > 0 } cells || Bubble.Get<UIRect>() is not { } card)
            return false;
        // A card that the slide has left just touching the frame, as near as it can measure, lies off it.
        var frame = CellsOnCanvas(cells)
            .ConvertAll(square => square.Inflated(new Vector2(-1f, square.Height * FrameBeyondTheCells - 1f)));
        return PartsAtRest(card)
            .Where(pair => pair.Part.Object != BubbleAdditionalText.Object)
            .Any(pair => frame.Exists(square => square.Overlaps(pair.Box)));
    }

    /// <summary>Whether the card, or the architect who stands out of it, lies over a cell of the board.</summary>
    private bool CoversCells()
    {
        if (Visualizer?.CellViews is not { Count: > 0 } cells || Bubble.Get<UIRect>() is not { } card)
            return false;
        // A card that the slide has left just touching the cells, as near as it can measure, lies off them.
        var squares = CellsOnCanvas(cells).ConvertAll(square => square.Inflated(new Vector2(-1f)));
        return PartsAtRest(card)
            .Where(pair => pair.Part.Object != BubbleAdditionalText.Object)
            .Any(pair => squares.Exists(square => square.Overlaps(pair.Box)));
    }

    /// <summary>
    /// How many pieces other than plain animals the bubble hides, the architect who stands out of it included: the
    /// goals' pieces, bonuses and blockers are what a lesson talks about, and a bubble over a tall board, which must lie
    /// over some cells, goes to the end where it hides fewer of them. Plain animals are many and alike.
    /// </summary>
    private int PiecesUnderBubble()
    {
        if (Visualizer?.ElementViews is not { Count: > 0 } pieces)
            return 0;
        if (Bubble.Get<UIRect>() is not { } card)
            return 0;

        var parts = PartsAtRest(card).ConvertAll(part => part.Box);
        var middleOfACell = CellsOnCanvas(Visualizer.CellViews) is [var cell, ..] ? cell.Size / 2f : Vector2.Zero;
        var count = 0;
        foreach (var (element, view) in pieces)
        {
            if (element is { kind: M3ElementKind.Marble, blocker: null } || !view.Object.ActiveInHierarchy)
                continue;
            var middle = Rect.FromCenter(GetElementCanvasPosition(element), middleOfACell);
            if (parts.Exists(part => part.Overlaps(middle)))
                count++;
        }
        return count;
    }

    private void PlaceBubble(Vector2 anchor, Vector2 position)
    {
        UseWideCard();
        BubbleContainer.AnchorMin = BubbleContainer.AnchorMax = BubbleContainer.Pivot = anchor;
        BubbleContainer.AnchoredPosition = position;
        // Each end is weighed at full size: what an earlier place drew smaller is not measured as it was drawn there.
        BubbleContainer.Object.LocalScale = Vector3.One;
        var atTheTop = anchor.Y > 0.5f;
        KeepPromptOffTheBoard(atTheTop);
        KeepTheArchitectOnTheScreen(atTheTop);
        SlideOffTheCells(atTheTop);
        StepTheArchitectOffTheCells();
    }

    /// <summary>
    /// Each part of the bubble, the card itself among them, with where it stands on the tutorial's canvas while the
    /// bubble rests. It is measured in the bubble's own space, which its show and hide clips scale, and laid over where
    /// the card rests.
    /// </summary>
    private List<(UIRect Part, Rect Box)> PartsAtRest(UIRect card)
    {
        var (own, rest) = (card.Rect, BubbleContainer.BoundsIn(HighlightsContainer.Object));
        var stretch = rest.Size / own.Size;
        return Bubble
            .GetAllInChildren<UIRect>(includeInactive: true)
            .Where(part => part.Object.ActiveSelf)
            .Select(part => (part, box: part.BoundsIn(Bubble)))
            .Select(pair =>
                (pair.part, new Rect(rest.Min + (pair.box.Min - own.Min) * stretch, pair.box.Size * stretch))
            )
            .ToList();
    }

    /// <summary>
    /// The architect stands taller than the card, and over a bubble at the bottom her head reaches up past the card
    /// that the slide has taken off the board: where it would then hide cells, the bubble steps sideways the shortest
    /// way that leaves her beside them, as long as the card stays off the cells and the lit spots and all of it stays
    /// on the screen. Over a board too tall for the card, which covers cells anyway, the bubble stays where it is.
    /// </summary>
    private void StepTheArchitectOffTheCells()
    {
        if (Visualizer?.CellViews is not { Count: > 0 } cells || Bubble.Get<UIRect>() is not { } card)
            return;

        var parts = PartsAtRest(card);
        // A card that the slide has left just touching the cells, as near as it can measure, lies off them.
        var squares = CellsOnCanvas(cells).ConvertAll(square => square.Inflated(new Vector2(-1f)));
        var cardBox = parts.Find(pair => pair.Part == card).Box;
        var standing = parts
            .Where(pair => pair.Part != card && pair.Part.Object != BubbleAdditionalText.Object)
            .Select(pair => pair.Box)
            .Where(box => box.Y < cardBox.Y || box.YMax > cardBox.YMax)
            .ToList();
        if (!standing.Exists(box => HidesAny(box, 0f, squares)) || HidesAny(cardBox, 0f, squares))
            return;

        var obstacles = squares.Concat(SpotsOnCanvas()).ToList();
        var whole = standing.Aggregate(cardBox, (all, box) => all.Union(box));
        var screen = HighlightsContainer.Rect;
        float? best = null;
        foreach (var square in squares)
        {
            if (square.YMax <= whole.Y || square.Y >= whole.YMax)
                continue;
            foreach (var box in standing)
            foreach (
                var shift in (ReadOnlySpan<float>)
                    [square.X - ScreenMargin - box.XMax, square.XMax + ScreenMargin - box.X]
            )
            {
                if (best is { } shorter && MathF.Abs(shorter) <= MathF.Abs(shift))
                    continue;
                if (whole.X + shift < screen.X + ScreenMargin || whole.XMax + shift > screen.XMax - ScreenMargin)
                    continue;
                if (HidesAny(cardBox, shift, obstacles) || standing.Exists(part => HidesAny(part, shift, obstacles)))
                    continue;
                best = shift;
            }
        }
        if (best is { } step)
            BubbleContainer.AnchoredPosition += new Vector2(step, 0f);
    }

    /// <summary>
    /// The architect stands taller than the card, and a bubble at the top stands close under the screen's edge: on a
    /// screen taller than it is made for, her hat would stand beyond it. The bubble comes down until all of it, she and
    /// the prompt over it included, is on the screen, as far as the room above the board allows; a bubble that lies over
    /// the board already stays where it is, and the slide off the cells and the other end are weighed from there.
    /// </summary>
    private void KeepTheArchitectOnTheScreen(bool atTheTop)
    {
        if (!atTheTop || Bubble.Get<UIRect>() is not { } card)
            return;
        var top = PartsAtRest(card)
            .Where(pair => pair.Part.Object != BubbleAdditionalText.Object || BubbleAdditionalText.Text != "")
            .Max(pair => pair.Box.YMax);
        var beyond = top - (HighlightsContainer.Rect.YMax - ScreenMargin);
        if (beyond <= 0f)
            return;

        var bubble = BubbleContainer.BoundsIn(HighlightsContainer.Object);
        var room = beyond;
        if (Visualizer?.CellViews is { Count: > 0 } cells)
        {
            foreach (var cell in CellsOnCanvas(cells))
            {
                if (cell.XMax > bubble.X && cell.X < bubble.XMax)
                    room = MathF.Min(room, bubble.Y - cell.YMax);
            }
        }
        if (room > 0f)
            BubbleContainer.AnchoredPosition -= new Vector2(0f, room);
    }

    private static bool HidesAny(Rect box, float shift, List<Rect> others)
    {
        var moved = box with { X = box.X + shift };
        return others.Exists(other => other.Overlaps(moved));
    }

    /// <summary>
    /// A bubble over the board's outer rows moves towards its edge of the screen until it leaves them, as far as the
    /// bubble and its prompt stay whole on the screen: the player sees every cell that the step shows, and where the
    /// screen has the room, the board's frame with the marks on it of where pieces come in and go out. Where the board
    /// leaves too little room for it, as a short board does, the bubble is drawn smaller to fit, down to a size that
    /// still reads well.
    /// </summary>
    private void SlideOffTheCells(bool atTheTop)
    {
        if (Visualizer?.CellViews is not { Count: > 0 } cells)
            return;

        var space = HighlightsContainer.Object;
        var bubble = BubbleContainer.BoundsIn(space);
        var cellsEdge = atTheTop ? float.MinValue : float.MaxValue;
        var frame = 0f;
        foreach (var cell in CellsOnCanvas(cells))
        {
            if (cell.XMax <= bubble.X || cell.X >= bubble.XMax)
                continue;
            cellsEdge = atTheTop ? MathF.Max(cellsEdge, cell.YMax) : MathF.Min(cellsEdge, cell.Y);
            frame = cell.Height * FrameBeyondTheCells;
        }
        var needed = atTheTop ? cellsEdge - bubble.Y : bubble.YMax - cellsEdge;
        if (cellsEdge is float.MaxValue or float.MinValue || needed + frame <= 0f)
            return;

        // Beyond its outer edge stand the prompt and, over a bubble at the top, the architect's head: both stay whole.
        var beyond = MathF.Max(PromptBeyond(atTheTop), InkBeyond(towardsTheTop: atTheTop));
        var whole = atTheTop
            ? bubble with
            {
                Height = bubble.Height + beyond,
            }
            : bubble with
            {
                Y = bubble.Y - beyond,
                Height = bubble.Height + beyond,
            };
        var screen = HighlightsContainer.Rect;
        var room = MathF.Max(
            atTheTop ? screen.YMax - whole.YMax - ScreenMargin : whole.Y - screen.Y - ScreenMargin,
            0f
        );
        var shift = MathF.Min(needed + frame, room);
        BubbleContainer.AnchoredPosition += new Vector2(0f, atTheTop ? shift : -shift);
        // Over a board that leaves no more room, the architect's hat or the prompt may stand beyond the screen's edge:
        // the bubble is drawn smaller towards its pivot, which stays where the slide left it, until all of it is on the
        // screen, down to a size that still reads well.
        var pivot = bubble.Y + (atTheTop ? shift : -shift) + BubbleContainer.Pivot.Y * bubble.Height;
        var outwards = (atTheTop ? 1f - BubbleContainer.Pivot.Y : BubbleContainer.Pivot.Y) * bubble.Height + beyond;
        var onTheScreen = atTheTop ? screen.YMax - ScreenMargin - pivot : pivot - screen.Y - ScreenMargin;
        // To a thousandth, so that the bubble measured again, whatever its text was laid out for before, fits the same.
        var fit = MathF.Min(MathF.Floor(onTheScreen / outwards * 1000f) / 1000f, 1f);
        if (shift >= needed)
        {
            if (fit < 1f && fit >= SmallestBubble)
                BubbleContainer.Object.LocalScale = new Vector3(fit, fit, 1f);
            return;
        }

        // Over the cells, what lies between the pivot and them is all that the bubble may reach towards them. On a
        // board too tall for that, the bubble keeps its size: smaller, it would be harder to read and would still hide
        // cells.
        var towardsTheCells = (atTheTop ? BubbleContainer.Pivot.Y : 1f - BubbleContainer.Pivot.Y) * bubble.Height;
        var scale = MathF.Min((atTheTop ? pivot - cellsEdge : cellsEdge - pivot) / towardsTheCells, fit);
        if (scale >= SmallestBubble)
            BubbleContainer.Object.LocalScale = new Vector3(scale, scale, 1f);
    }

    private const float ScreenMargin = 8f;
    private const float SmallestBubble = 0.5f;

    /// <summary>
    /// How far the prompt, its box and the ink of its letters, stands out beyond the bubble's outer edge. It is
    /// measured in the bubble's own space, which its show and hide clips scale.
    /// </summary>
    private float PromptBeyond(bool atTheTop)
    {
        var prompt = BubbleAdditionalText;
        if (
            string.IsNullOrEmpty(prompt.Text)
            || !prompt.Object.ActiveSelf
            || prompt.Get<UIRect>() is not { } box
            || Bubble.Get<UIRect>() is not { } card
        )
            return 0f;
        var ink = box.BoundsIn(Bubble)
            .Union(prompt.Block.Bounds.Transformed(prompt.Object.LocalToWorld * Bubble.WorldToLocal));
        var own = card.Rect;
        return MathF.Max(atTheTop ? ink.YMax - own.YMax : own.Y - ink.Y, 0f);
    }

    /// <summary>
    /// How far what the bubble holds, other than its prompt, stands out beyond the card's edge on one side, in the
    /// bubble's own space: the architect stands taller than the card.
    /// </summary>
    private float InkBeyond(bool towardsTheTop)
    {
        if (Bubble.Get<UIRect>() is not { } card)
            return 0f;
        var own = card.Rect;
        var beyond = 0f;
        foreach (var part in Bubble.GetAllInChildren<UIRect>(includeInactive: true))
        {
            if (part == card || !part.Object.ActiveSelf || part.Object == BubbleAdditionalText.Object)
                continue;
            var box = part.BoundsIn(Bubble);
            beyond = MathF.Max(beyond, towardsTheTop ? box.YMax - own.YMax : own.Y - box.Y);
        }
        return beyond;
    }

    /// <summary>The square of each cell on the tutorial's canvas, from the cells' centres and spacing.</summary>
    private List<Rect> CellsOnCanvas(IReadOnlyDictionary<M3Cell, BaseCellView> cells)
    {
        var centres = cells
            .Where(pair => !pair.Key.isNoCell && pair.Value.Object.ActiveInHierarchy)
            .Select(pair => (pair.Key, At: TransformVectorToTutorialCanvas(pair.Value.Object.Position)))
            .ToList();
        if (centres.Count == 0)
            return [];

        var (first, at) = centres[0];
        var size = Vector2.Zero;
        foreach (var (cell, centre) in centres)
        {
            if (size.Y == 0f && cell.row != first.row)
                size.Y = MathF.Abs(centre.Y - at.Y) / Math.Abs(cell.row - first.row);
            if (size.X == 0f && cell.col != first.col)
                size.X = MathF.Abs(centre.X - at.X) / Math.Abs(cell.col - first.col);
        }
        size = new Vector2(size.X == 0f ? size.Y : size.X, size.Y == 0f ? size.X : size.Y);
        return [.. centres.Select(pair => Rect.FromCenter(pair.At, size))];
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
    /// if it covers fewer there. It is looked at as the spots come and as they follow their cells; spots and a bubble
    /// that have not moved since they were last weighed are not weighed again, which would cost a frame its work.
    /// </summary>
    private void KeepBubbleOffTheSpots()
    {
        if (_currentTutorial is null || _highlightMasks.Count == 0 || !Bubble.ActiveSelf)
            return;

        var (covered, places) = SpotsUnderBubble();
        if (covered == 0 || places == _spotsWeighed)
            return;
        if (IsBubbleBesideTheBoard)
        {
            // The spots came after the bubble went beside the board: it keeps clear of them there, or goes back to an
            // end, which the next frame weighs as it does any.
            if (TryPlaceBesideTheBoard())
                _spotsWeighed = SpotsUnderBubble().Places;
            else
                PlaceAtAnEnd(_askedForTheTop);
            return;
        }
        var wasAtTheTop = IsBubbleAtTheTop;
        var hidden = PiecesUnderBubble();
        PlaceBubble(!wasAtTheTop);
        var there = SpotsUnderBubble().Count;
        if (there > covered || there == covered && PiecesUnderBubble() >= hidden)
            PlaceBubble(wasAtTheTop);
        _spotsWeighed = SpotsUnderBubble().Places;
    }

    /// <summary>Where the spots and the bubble stood when the bubble last chose its end for them.</summary>
    private int? _spotsWeighed;

    /// <summary>
    /// How many spots the bubble covers, and a digest of where they and the bubble are. A spot is covered when the
    /// bubble lies over its middle half, where what it shows stands: its glow reaches well past a cell or a button, and
    /// a bubble that only grazes the glow of a booster's button beside the board hides nothing of it.
    /// </summary>
    private (int Count, int Places) SpotsUnderBubble()
    {
        var space = HighlightsContainer.Object;
        var bubble = BubbleContainer.BoundsIn(space);
        var places = new HashCode();
        places.Add(bubble);
        var count = 0;
        foreach (var (mask, _) in _highlightMasks)
        {
            var spot = mask.UIRect.BoundsIn(space);
            places.Add(spot);
            if (MiddleHalf(spot).Overlaps(bubble))
                count++;
        }
        return (count, places.ToHashCode());
    }

    /// <summary>The middle half of each lit spot on the highlights' canvas: what the bubble must keep off.</summary>
    private List<Rect> SpotsOnCanvas()
    {
        var space = HighlightsContainer.Object;
        return [.. _highlightMasks.Select(pair => MiddleHalf(pair.Mask.UIRect.BoundsIn(space)))];
    }

    private static Rect MiddleHalf(Rect spot) => Rect.FromCenter(spot.Center, spot.Size / 2f);

    /// <summary>The prompt to tap on goes on the side of the bubble that faces the screen's edge, not the board.</summary>
    private void KeepPromptOffTheBoard(bool isBubbleAtTheTop)
    {
        if (BubbleAdditionalText.Get<UIRect>() is not { } prompt)
            return;

        var edge = isBubbleAtTheTop ? 1f : 0f;
        prompt.AnchorMin = prompt.AnchorMin with { Y = edge };
        prompt.AnchorMax = prompt.AnchorMax with { Y = edge };
        prompt.AnchoredPosition = isBubbleAtTheTop ? PromptAboveBubble : _promptBelow ?? PromptBelowBubble;
    }

    private bool IsElementAtTheTopOfScreen(M3Element element) => GetElementCanvasPosition(element).Y >= 0f;
}
