using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Tutorials;

// A bubble that talks about a popup stands clear of all that the popup shows, where the window leaves room for it.
public partial class TutorialPopup
{
    /// <summary>A rectangle, with whatever stands out of it, that the bubble keeps off when it can.</summary>
    public const string KeepOffKey = "keep_off";

    private const int BandSteps = 8;
    private const float SpareLineLeft = 0.75f;

    /// <summary>
    /// A rectangle that the bubble, speaker and all, stands under with a gap between, as far as the screen's foot
    /// allows: the row of a list that the lesson points at, whose rows below the bubble may cover.
    /// </summary>
    public const string StandUnderKey = "stand_under";

    private UIRect? _keptOff;
    private UIRect? _stoodUnder;
    private Vector2? _wideCard;

    /// <summary>The narrowest card, in reference pixels, that still reads well beside what it keeps off.</summary>
    public float NarrowestCard { get; set; } = 520f;

    /// <summary>How much of the card's width, in reference pixels, is not its text: the speaker and the margins.</summary>
    public float CardTextInset { get; set; }

    /// <summary>
    /// How much of a card narrowed to this width, in reference pixels, is not its text, where the speaker stands
    /// smaller on a narrow card; without it, <see cref="CardTextInset"/> at every width.
    /// </summary>
    public Func<float, float>? TextInsetAt { get; set; }

    /// <summary>Lays the card's speaker and text out again for the card's new size, in reference pixels.</summary>
    public Action<Vector2>? CardResized { get; set; }

    /// <summary>How far the speaker stands out over the card's top, in reference pixels.</summary>
    public float SpeakerAboveCard { get; set; }

    /// <summary>
    /// How far the speaker stands out over the top of a card narrowed to this width, in reference pixels, where she
    /// stands on a narrow card rather than beside its text; without it, <see cref="SpeakerAboveCard"/> at every width.
    /// </summary>
    public Func<float, float>? SpeakerAboveAt { get; set; }

    /// <summary>
    /// Where the bubble stands, from its anchor: there if it leaves the kept rectangle clear; else over it where the
    /// window leaves room above; else beside it, on the wider side, its card narrowed to the room and made taller for
    /// the text it then wraps; else at its anchor after all.
    /// </summary>
    private Vector2 PlaceOffTheKept(Vector2 anchored, Rect screen, float scale)
    {
        if (Card is null)
            return anchored;
        _wideCard ??= Card.Size;
        var wide = _wideCard.Value;
        var (place, card) = Place(anchored, screen, scale, wide);
        // Set only when it changes: a new size lays the text out again.
        if (Card.Size != card)
        {
            Card.Size = card;
            CardResized?.Invoke(card);
        }
        return place;
    }

    private (Vector2 Place, Vector2 Card) Place(Vector2 anchored, Rect screen, float scale, Vector2 wide)
    {
        if (!_keptOff.IsAlive() || !_keptOff.Object.ActiveInHierarchy)
            return (anchored, wide);

        var kept = _keptOff.Object;
        var (size, gap, above) = (wide * scale, ButtonGap * scale, SpeakerAboveCard * scale);
        if (!Covers(kept, Rect.FromCenter(anchored, size + new Vector2(0f, 2f * above))))
            return (anchored, wide);

        var top = Reach(kept, float.NegativeInfinity, float.PositiveInfinity, Edge.Top);
        if (top + gap + size.Y + above <= screen.YMax)
            return (new Vector2(anchored.X, top + gap + size.Y / 2f), wide);

        // Beside it, as high as it finds the room, the card as wide as the room and as tall as its text then needs:
        // a popup's ribbon, wider than its panel, leaves more room below it.
        var band = (CardHeightAt(NarrowestCard, wide) + AboveCardAt(NarrowestCard)) * scale;
        for (var bandTop = top; bandTop - band >= screen.Y; bandTop -= band / BandSteps)
        {
            var low = bandTop - band;
            var left = Reach(kept, low, bandTop, Edge.Left) - screen.X - 2f * gap;
            var right = screen.XMax - Reach(kept, low, bandTop, Edge.Right) - 2f * gap;
            var room = MathF.Min(MathF.Max(left, right), size.X);
            if (room < NarrowestCard * scale)
                continue;

            var card = new Vector2(room / scale, CardHeightAt(room / scale, wide));
            var x = left >= right ? screen.X + gap + left - room / 2f : screen.XMax - gap - right + room / 2f;
            return (new Vector2(x, bandTop - gap - AboveCardAt(card.X) * scale - card.Y * scale / 2f), card);
        }
        return (anchored, wide);
    }

    /// <summary>
    /// How far down the bubble at <paramref name="place"/> moves so that the speaker's hat stands clear under the
    /// rectangle it is given; never so far that the card's foot leaves the screen.
    /// </summary>
    private float DropUnderTheStoodUnder(Vector2 place, Vector2 size, Rect screen, float scale)
    {
        if (!_stoodUnder.IsAlive() || !_stoodUnder.Object.ActiveInHierarchy)
            return 0f;
        var gap = ButtonGap * scale;
        var top = place.Y + size.Y / 2f + AboveCardAt(size.X / scale) * scale;
        var limit = _stoodUnder.WorldRect.Y - gap;
        if (top <= limit)
            return 0f;
        var lowest = MathF.Min(0f, screen.Y + gap - (place.Y - size.Y / 2f));
        return MathF.Max(limit - top, lowest);
    }

    // The popup that a bubble keeps off shades the HUD under it, whose buttons take no tap while it is up: a move off
    // one of them that would put the bubble back over what the popup shows is not made.
    private bool IsPushedOntoTheKept(Rect bubble, float shift) =>
        _keptOff.IsAlive()
        && _keptOff.Object.ActiveInHierarchy
        && !Covers(_keptOff.Object, bubble)
        && Covers(_keptOff.Object, bubble with { X = bubble.X + shift });

    private float AboveCardAt(float width) => SpeakerAboveAt?.Invoke(width) ?? SpeakerAboveCard;

    // A narrower card wraps its text into more lines; the wide card's text leaves a line of it spare.
    private float CardHeightAt(float width, Vector2 wide) =>
        wide.Y
        * MathF.Max(
            1f,
            SpareLineLeft
                * (wide.X - CardTextInset)
                / MathF.Max(width - (TextInsetAt?.Invoke(width) ?? CardTextInset), 1f)
        );

    private enum Edge
    {
        Left,
        Right,
        Top,
    }

    /// <summary>
    /// How far <paramref name="part"/> and the parts under it that lie between two heights reach towards an edge of the
    /// screen. The part's own frame counts, so that a popup's rim stays in sight. The walk makes no list: it runs every
    /// frame.
    /// </summary>
    private static float Reach(SceneObject part, float low, float high, Edge edge)
    {
        var reach = edge == Edge.Left ? float.PositiveInfinity : float.NegativeInfinity;
        if (part.Get<UIRect>() is { } rect && rect.WorldRect is var box && box.YMax > low && box.Y < high)
            reach = edge switch
            {
                Edge.Left => box.X,
                Edge.Right => box.XMax,
                _ => box.YMax,
            };
        var children = part.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
                continue;
            var inner = Reach(child, low, high, edge);
            reach = edge == Edge.Left ? MathF.Min(reach, inner) : MathF.Max(reach, inner);
        }
        return reach;
    }

    private static bool Covers(SceneObject part, Rect bubble)
    {
        if (part.Get<UIRect>() is { } rect && rect.WorldRect.Overlaps(bubble))
            return true;
        var children = part.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && Covers(child, bubble))
                return true;
        }
        return false;
    }
}
