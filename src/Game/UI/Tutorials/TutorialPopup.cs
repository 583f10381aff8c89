using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.UI.Tutorials;

/// <summary>The speech bubble through which every tutorial talks to the player.</summary>
public partial class TutorialPopup : PopupController, ILocalizationChangedHandler
{
    public const string TextKey = "text";
    public const string PositionKey = "position";
    public const string OverlayKey = "overlay";

    /// <summary>A number that the text counts, choosing its plural forms, as in "{0:boost|boosts}".</summary>
    public const string CountKey = "count";

    private const string PlaceholderKey = "common/text_placeholder";

    private string _textKey = PlaceholderKey;

    private int? _count;

    /// <summary>The HUD's elements that hold a button, found when the bubble first opens.</summary>
    private List<HUDElement>? _buttons;

    private readonly List<Rect> _shown = [];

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

    /// <summary>The bubble's card, whose size it keeps clear of the buttons on the screen.</summary>
    public UIRect? Card { get; set; }

    /// <summary>How much room, in screen pixels at the reference height, the bubble leaves beside a button it moves off.</summary>
    public float ButtonGap { get; set; } = 16f;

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
        _count = args.Parameters.GetValueOrDefault(CountKey) is int count ? count : null;
        if (args.GetValueType(OverlayKey, false) && Canvas is not null)
            (Canvas.OverrideSorting, Canvas.SortingOrder) = (true, OverlaySortOrder);

        // As a child of its anchor, the bubble stays in place when the window is resized.
        var anchor = Positions[args.GetValueType(PositionKey, BubblePosition.Middle)];
        Bubble.SetParent(anchor);
        Bubble.Position = anchor.Position;
        _keptOff = args.Get<UIRect>(KeepOffKey);
        _stoodUnder = args.Get<UIRect>(StandUnderKey);
        _buttons = null;
        CoveredChanged += FollowCover;
        FollowCover();
        KeepClearOfButtons();
        OnLocalizationChanged();
    }

    /// <summary>
    /// A popup that opens over the bubble, such as the tablet that a lesson sends the player to, hides it until it
    /// goes: the lesson goes on, but its words would stand dimmed behind that popup, here and there peeping out. A
    /// bubble drawn in a layer of its own, lit over a lesson's tint or opened over the other layers, stands in front
    /// of that popup and stays.
    /// </summary>
    private void FollowCover() => Bubble.SetActive(!IsCovered || Canvas is { OverrideSorting: true });

    /// <summary>
    /// Moves the bubble sideways off the buttons of the HUD that are up, the nearest way that keeps it whole on the
    /// screen, so that it hides neither the button that a lesson asks for nor one it says nothing of. The buttons
    /// come and go with the lesson's requests, so the place is looked at again every frame.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // A lesson lights the bubble over its tint, and puts it back, after it has opened.
        FollowCover();
        KeepClearOfButtons();
    }

    /// <summary>
    /// The shortest sideways move that leaves <paramref name="bubble"/> over none of <paramref name="buttons"/> and
    /// inside <paramref name="screen"/>, with <paramref name="gap"/> beside a button it moves off. Where there is no
    /// such place, the move that keeps it on the screen over the least of them.
    /// </summary>
    public static float ClearShift(Rect bubble, IReadOnlyList<Rect> buttons, Rect screen, float gap)
    {
        // Looked at every frame while a bubble stands, so it walks the list itself rather than allocate.
        var (best, bestCovered) = (0f, float.PositiveInfinity);
        Consider(0f);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.Y >= bubble.YMax || button.YMax <= bubble.Y)
                continue;
            Consider(button.XMax + gap - bubble.X);
            Consider(button.X - gap - bubble.XMax);
        }
        return best;

        void Consider(float shift)
        {
            if (bubble.X + shift < screen.X || bubble.XMax + shift > screen.XMax)
                return;
            var covered = Covered(bubble with { X = bubble.X + shift }, buttons);
            if (covered < bestCovered || covered == bestCovered && MathF.Abs(shift) < MathF.Abs(best))
                (best, bestCovered) = (shift, covered);
        }
    }

    private static float Covered(Rect bubble, IReadOnlyList<Rect> buttons)
    {
        var covered = 0f;
        for (var i = 0; i < buttons.Count; i++)
            if (bubble.Overlaps(buttons[i]) && bubble.Intersection(buttons[i]) is var common)
                covered += common.Width * common.Height;
        return covered;
    }

    private void KeepClearOfButtons()
    {
        if (Card is null || Bubble.Parent is not { } anchor)
            return;
        var scale = anchor.WorldScale;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var place = PlaceOffTheKept(anchor.Position.XY, screen, scale.X);
        var size = Card.Size * new Vector2(scale.X, scale.Y);
        // The speaker stands out over the card's top, and may no more hide a button than the card may.
        var card = Rect.FromCenter(place, size);
        var bubble = card with { Height = card.Height + AboveCardAt(Card.Size.X) * scale.Y };
        _buttons ??= Stage
            .FindAll<HUDElement>()
            .Where(element => element.Object.GetInChildren<Control>() is not null)
            .ToList();
        _shown.Clear();
        foreach (var element in _buttons)
            if (element.IsAlive() && element.IsShown && element.Object.ActiveInHierarchy)
                _shown.Add(element.Require<UIRect>().WorldRect);
        var gap = ButtonGap * scale.X;
        var shift = ClearShift(bubble, _shown, screen, gap);
        if (shift != 0f && IsPushedOntoTheKept(bubble, shift))
            shift = 0f;
        // A row of buttons too full to stand beside, as along the foot of a building, is stood clear of above (or, at
        // the top, below), unless that would put the bubble over the popup that it keeps off.
        var lift = 0f;
        if (!_keptOff.IsAlive() && Covered(bubble with { X = bubble.X + shift }, _shown) > 0f)
        {
            lift = ClearLift(bubble with { X = bubble.X + shift }, _shown, screen, gap);
            if (lift != 0f)
                shift = ClearShift(bubble with { Y = bubble.Y + lift }, _shown, screen, gap);
        }
        // Under a popup's row that it points at, the bubble stands clear of the row rather than of the buttons, which
        // lie under the popup's shade.
        var final = place + new Vector2(shift, lift);
        final.Y += DropUnderTheStoodUnder(final, size, screen, scale.Y);
        Bubble.Position = final.WithZ(Bubble.Position.Z);
    }

    /// <summary>
    /// The shortest move up (in the screen's lower half) or down (in its upper half) that leaves
    /// <paramref name="bubble"/> over none of the <paramref name="buttons"/> it covers now, with <paramref name="gap"/>
    /// beside them; none where that would take it off <paramref name="screen"/>.
    /// </summary>
    public static float ClearLift(Rect bubble, IReadOnlyList<Rect> buttons, Rect screen, float gap)
    {
        var low = bubble.Y + bubble.Height / 2f < screen.Y + screen.Height / 2f;
        var lift = 0f;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (!bubble.Overlaps(buttons[i]))
                continue;
            lift = low
                ? MathF.Max(lift, buttons[i].YMax + gap - bubble.Y)
                : MathF.Min(lift, buttons[i].Y - gap - bubble.YMax);
        }
        return bubble.Y + lift < screen.Y || bubble.YMax + lift > screen.YMax ? 0f : lift;
    }

    /// <summary>Says the text again for another count, as when the player chooses one more of what it counts.</summary>
    public void SetCount(int count)
    {
        _count = count;
        OnLocalizationChanged();
    }

    public virtual void OnLocalizationChanged() =>
        Text.Text = _count is { } count ? _textKey.LocalizeExtended(null, count) : _textKey.Localize() ?? "";
}
