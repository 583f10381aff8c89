using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.Content.City;
using Zentor.Story.Speech;
using Zentor.UI.Hud;

namespace Zentor.Content.Story.Speech;

/// <summary>
/// Keeps the card of a townsperson's words off the story's buildings, whose doors, signs and awnings the player looks
/// at: over someone who walks in front of one, the card would hide its front for as long as the words are said. The
/// words then stand to one side of their tail, or hang under the speaker's feet, their tail pointing up at them, where
/// that hides less of the buildings and leaves the card on the screen; elsewhere, and in a cutscene, they stay over the
/// speaker's head.
/// </summary>
internal sealed class WordsClearOfFronts : UIComponent
{
    private const string TailName = "Tail";

    /// <summary>From the point that the words point at to the card's near edge, and to the tail's middle.</summary>
    private const float CardReach = 26f;
    private const float TailReach = 19f;

    /// <summary>In pixels, the least room left between a card and the screen's bottom edge.</summary>
    private const float Margin = 16f;

    /// <summary>Where else the words may stand, in the order tried: a side of the tail, and over or under the feet.</summary>
    private static readonly (int Across, bool Under)[] Placements =
    [
        (-1, false),
        (1, false),
        (0, true),
        (-1, true),
        (1, true),
    ];

    private List<CityBuildingView>? _buildings;
    private SpriteRenderer[][]? _looks;
    private HUDController? _hud;
    private SceneObject? _tail;
    private (Vector2 Position, float Rotation)? _tailAtRest;

    /// <summary>Whether the words hang under the speaker now.</summary>
    public bool IsUnder { get; private set; }

    /// <summary>How much of the buildings' fronts the card hides where it stands now, in square pixels.</summary>
    public float Cover { get; private set; }

    /// <summary>Whether a cutscene frames the words, between the letterbox's bars, wherever they stand.</summary>
    public bool Framed { get; private set; }

    protected override void OnLateUpdate()
    {
        var bubble = GetInParents<SpeakerBubble>();
        var camera = CameraTracker.ActiveCamera;
        _tail ??= Object.Parent?.Find(TailName);
        if (
            bubble is not { Anchor.Parent: { } speaker }
            || camera is null
            || _tail?.Get<UIRect>() is not { } tail
            || speaker.Get<SpriteRenderer>() is not { } figure
        )
        {
            Cover = 0f;
            Rest(null);
            return;
        }
        _tailAtRest ??= (tail.AnchoredPosition, _tail.LocalRotation);
        _buildings ??= Stage.FindAll<CityBuildingView>();
        _looks ??= [.. _buildings.Select(LooksOf)];
        _hud = _hud.OrNull() ?? Stage.Find<HUDController>();

        // A cutscene frames its cast and their words itself, between the letterbox's bars.
        var card = UIRect.WorldRect;
        var over = CoverOf(card, camera);
        Cover = over;
        Framed = _hud?.HUDElements.GetValueOrDefault(HUDElementType.Letterbox) is { IsShown: true };
        if (Framed || over <= 0f)
        {
            Rest(tail);
            return;
        }
        var scale = Object.Parent!.WorldScale.X;
        var feet = camera.WorldToScreen(new Vector3(speaker.Position.X, figure.Bounds.Min.Y, 0f)).Y;
        var drop = card.YMax - (feet - CardReach * scale);
        // Under the feet, wherever that hides less, or beside the tail, its near corner over the speaker, over or under
        // the feet, wherever that hides nothing, as for someone at a building's corner, whose words then stand over the
        // street beside it.
        // The card may already have slid along its tail onto the screen: beside it is measured from the tail itself.
        var (tailAt, reach) = (tail.WorldRect.Center.X, WordsAside.TailReach * scale);
        var leans = WordsAside.Leans(bubble.Anchor);
        var (best, shift, down) = (over, 0f, 0f);
        foreach (var (across, under) in Placements)
        {
            var aside = across switch
            {
                < 0 => tailAt + reach - card.XMax,
                > 0 => tailAt - reach - card.X,
                _ => 0f,
            };
            var place = new Rect(card.X + aside, card.Y - (under ? drop : 0f), card.Width, card.Height);
            var offScreen = place.X < Margin || place.XMax > Screen.Width - Margin;
            if ((across != 0 && (leans || aside * across <= 0f || offScreen)) || (under && place.Y < Margin))
                continue;
            // Aside, only where that hides nothing: half aside, the card would lie over the next building's corner.
            var cover = CoverOf(place, camera);
            if (cover < best && (across == 0 || cover <= 0f))
                (best, shift, down) = (cover, aside, under ? drop : 0f);
        }
        Cover = best;
        if (down == 0f)
            Rest(tail);
        if (shift == 0f && down == 0f)
            return;
        UIRect.AnchoredPosition += new Vector2(shift, -down) / scale;
        if (down == 0f)
            return;
        var root = Object.Parent.Position.Y;
        tail.AnchoredPosition = new Vector2(_tailAtRest.Value.Position.X, (feet - root) / scale - TailReach);
        _tail.LocalRotation = _tailAtRest.Value.Rotation + 180f;
        IsUnder = true;
    }

    /// <summary>
    /// Whether the tail points at the speaker from the card, on the screen, or would where the card dropped under the
    /// counters hides it: over someone off the screen's edge, the card slides onto the screen without it, and who says
    /// the words is not to be seen.
    /// </summary>
    public bool Points =>
        _tail?.Get<UIRect>() is { } tail
        && tail.WorldRect is var tip
        && UIRect.WorldRect is var card
        && tip.X >= 0f
        && tip.XMax <= Screen.Width
        && tip.Y >= 0f
        && tip.YMax <= Screen.Height
        && tip.XMax > card.X
        && tip.X < card.XMax;

    /// <summary>
    /// Measures anew what the card hides where it stands now, once something after this has moved it, as off a button of
    /// the HUD, so that what it hides is told of where it ends up.
    /// </summary>
    public void Remeasure()
    {
        if (!Framed && CameraTracker.ActiveCamera is { } camera && _buildings is not null)
            Cover = CoverOf(UIRect.WorldRect, camera);
    }

    /// <summary>The words over the speaker's head, as the bubble is made, with their tail pointing down at them.</summary>
    private void Rest(UIRect? tail)
    {
        if (!IsUnder)
            return;
        IsUnder = false;
        if (tail is not null && _tailAtRest is { } rest)
        {
            tail.AnchoredPosition = rest.Position;
            tail.Object.LocalRotation = rest.Rotation;
        }
    }

    /// <summary>
    /// How much of the buildings the card hides, in square pixels, of what each draws, broken or restored: its front, its
    /// sign and its roof. What a tap on a building lands on reaches further, over the ground about it, where the words
    /// hide nothing of it.
    /// </summary>
    private float CoverOf(Rect card, Camera camera)
    {
        var cover = 0f;
        for (var index = 0; index < _buildings!.Count; index++)
        {
            var building = _buildings[index];
            if (!building.IsAlive() || !building.Object.ActiveInHierarchy)
                continue;
            // Its front and what stands on it, as one picture, so that what overlaps is counted once.
            Rect? drawn = null;
            foreach (var look in _looks![index])
            {
                if (look.IsActiveAndEnabled && look.Sprite is not null)
                    drawn = drawn is { } all ? all.Union(look.Bounds) : look.Bounds;
            }
            if (drawn is not { } bounds)
                continue;
            var low = camera.WorldToScreen(bounds.Min.WithZ(0f)).XY;
            var high = camera.WorldToScreen(bounds.Max.WithZ(0f)).XY;
            var shown = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            if (shown.Overlaps(card))
                cover += shown.Intersection(card).Width * shown.Intersection(card).Height;
        }
        return cover;
    }

    private static SpriteRenderer[] LooksOf(CityBuildingView building) =>
        [
            // Each front with what is restored on it, drawn on its own in the looks that the player chose.
            .. new[] { BuildingClips.Ruin, BuildingClips.Restored }.SelectMany(look =>
                building
                    .Object.Find($"{BuildingClips.Body}/{look}")
                    ?.GetAllInChildren<SpriteRenderer>(includeInactive: true)
                ?? []
            ),
        ];
}
