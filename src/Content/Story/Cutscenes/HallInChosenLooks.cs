using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.City;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;
using Zentor.Content.City.Scenery;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// Dresses the town hall's noon in the looks that the player chose for the hall: its clock's faces and hands in the
/// chosen clock's, and the wing's flags in the chosen flags. While the cast is out the town's own clock and flags fade
/// under them, as the cast fades in, so that nothing shows twice and the painted hands do not show through; they come
/// back as the cast leaves.
/// </summary>
internal sealed class HallInChosenLooks : Component
{
    /// <summary>The clock's first look, which the noon shows where the town has no hall of its own to read.</summary>
    public const string FirstClock = "clock_roman";

    /// <summary>The flags' look that the noon swings as two swags, one from each pair of hooks.</summary>
    public const string Bunting = "flags_bunting";

    private const string ClockLook = "clock_";

    private const string Site = "town_hall";

    /// <summary>The rank among the hall's objects of its flags, which the town draws at the hall's order and this.</summary>
    public static int FlagsRank { get; } = RankOf(TownHallObjects.Flags);

    /// <summary>Over every object that the town draws on the hall, so that what the noon draws is always on top.</summary>
    public static int OverTheHall { get; } = TownPlots.TownHall.SortingOrder + 1 + TownHallLayout.Layout.Offsets.Count;

    private readonly List<SpriteRenderer> _covered = [];

    public SpriteRenderer? Dials { get; set; }

    /// <summary>Each hand, "hour" or "minute", on either face.</summary>
    public List<(string Hand, SpriteRenderer Look)> Hands { get; } = [];

    public List<SpriteRenderer> Swags { get; } = [];

    /// <summary>The banners or the pennants, hung whole from the eave.</summary>
    public SpriteRenderer? Flags { get; set; }

    /// <summary>The chosen clock's faces without their hands.</summary>
    public static string DialsOf(string clock) => $"town_hall/{clock}_dials";

    /// <summary>A hand of the chosen clock: the first clock's are the plain ones.</summary>
    public static string HandOf(string hand, string clock) =>
        clock == FirstClock ? $"town_hall/hand_{hand}" : $"town_hall/hand_{hand}_{clock[ClockLook.Length..]}";

    protected override void OnEnable()
    {
        if (Dials is null || Flags is null)
            return;
        var hall = Object
            .Root.GetAllInChildren<ChosenLooks>(includeInactive: true)
            .FirstOrDefault(looks => looks.Front == TownFront.Of(Site));
        var clock = Shown(hall, TownHallObjects.Clock);
        var flags = Shown(hall, TownHallObjects.Flags);

        var chosen = LookOf(clock) is { } name && Sprites.Find($"town/{DialsOf(name)}") is not null ? name : FirstClock;
        Dials.Sprite = Sprites.Get($"town/{DialsOf(chosen)}");
        foreach (var (hand, look) in Hands)
            look.Sprite = Sprites.Get($"town/{HandOf(hand, chosen)}");

        // The bunting swings as its swags; other flags swing whole; flags still broken are left as the town shows them.
        var hung = LookOf(flags) ?? Bunting;
        var whole = hung != Bunting && hung.StartsWith("flags_", StringComparison.Ordinal) && hung != "flags_broken";
        foreach (var swag in Swags)
            swag.Enabled = hung == Bunting;
        Flags.Enabled = whole;
        if (whole)
            Flags.Sprite = flags!.Sprite;

        _covered.Clear();
        if (clock is not null)
            _covered.Add(clock);
        if (flags is not null && (whole || hung == Bunting))
            _covered.Add(flags);
        Cover();
    }

    protected override void OnLateUpdate() => Cover();

    protected override void OnDisable()
    {
        foreach (var covered in _covered)
            covered.Color = covered.Color.WithAlpha(1f);
        _covered.Clear();
    }

    /// <summary>The town's own fade out as the cast fades in, and back as it fades.</summary>
    private void Cover()
    {
        var shown = Dials?.Color.A ?? 0f;
        foreach (var covered in _covered)
            covered.Color = covered.Color.WithAlpha(1f - shown);
    }

    /// <summary>The hall's object as the town draws it now, over the front that shows.</summary>
    private static SpriteRenderer? Shown(ChosenLooks? hall, string id) =>
        hall?.Looks.FirstOrDefault(look => look.Id == id && look.Look.Object.ActiveInHierarchy).Look;

    /// <summary>The look's own name, as "clock_gold".</summary>
    private static string? LookOf(SpriteRenderer? shown) =>
        shown?.Sprite?.Name is { } name ? name[(name.LastIndexOf('/') + 1)..] : null;

    private static int RankOf(string id) => 1 + TownFront.Of(Site)!.Ids.ToList().IndexOf(id);
}
