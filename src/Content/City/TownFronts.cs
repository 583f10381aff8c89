using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Worlds;

namespace Zentor.Content.City;

/// <summary>
/// What the town draws of a building that the player restores: its front without what is restored on it, and over it
/// each of its objects in the look that the player has given it, standing where the building's own scene stands it.
/// </summary>
/// <param name="Layout">Where the building's scene stands its objects, from the building's foot.</param>
/// <param name="Objects">The new meta's objects, whose looks the player chooses among.</param>
/// <param name="Stages">The old meta's stages, whose last look edit mode may change for one of the new meta's.</param>
internal sealed record TownFront(
    BuildingLayout Layout,
    IReadOnlyDictionary<string, Func<SceneObject>> Objects,
    BuildingStages Stages
)
{
    private readonly Dictionary<string, ObjectLooks> _looks = [];

    /// <summary>By the site's name, as "cafe"; the building site where the content ends has none.</summary>
    public static TownFront? Of(string site) =>
        site switch
        {
            "cafe" => Cafe,
            "bakery" => Bakery,
            "fish_market" => FishMarket,
            "lighthouse" => Lighthouse,
            "town_hall" => TownHall,
            _ => null,
        };

    private static readonly TownFront Cafe = new(CafeLayout.Layout, CafeObjects.All, CafeInteractions.Stages);
    private static readonly TownFront Bakery = new(BakeryLayout.Layout, BakeryObjects.All, BakeryInteractions.Stages);
    private static readonly TownFront FishMarket = new(
        FishMarketLayout.Layout,
        FishMarketObjects.All,
        FishMarketInteractions.Stages
    );
    private static readonly TownFront Lighthouse = new(
        LighthouseLayout.Layout,
        LighthouseObjects.All,
        LighthouseInteractions.Stages
    );
    private static readonly TownFront TownHall = new(
        TownHallLayout.Layout,
        TownHallObjects.All,
        TownHallInteractions.Stages
    );

    /// <summary>The ids of what is restored on it, the farthest first, so that the nearer draw over them.</summary>
    public IEnumerable<string> Ids => Layout.Offsets.OrderByDescending(offset => offset.Value.Y).Select(o => o.Key);

    public Sprite Front(bool restored) => Sprites.Get(Layout.Art(bare: true, restored));

    /// <summary>What the object shows in the saved world, as its scene shows it on entering the building.</summary>
    public Sprite LookOf(string id, World world, bool newMeta) =>
        newMeta ? NewMetaLook(id, world) : OldMetaLook(id, world);

    /// <summary>A look paid for and chosen, or else the broken one, as the object loads its content.</summary>
    private Sprite NewMetaLook(string id, World world)
    {
        var looks = LooksOf(id);
        return
            world.Objects.GetValueOrDefault(id) is { IsCompleted: true, ContentIndex: var index }
            && index >= 0
            && index < looks.Chosen.Length
            ? Sprites.Get(looks.Chosen[index])
            : Sprites.Get(looks.Broken);
    }

    /// <summary>
    /// The look of the last stage done, or, once edit mode has changed it, the look chosen there, as the entity applies
    /// its stages and then its changes on entering the building.
    /// </summary>
    private Sprite OldMetaLook(string id, World world)
    {
        var entry = Stages.Entities.FirstOrDefault(entity => entity.Id == id);
        if (entry is null)
            return Sprites.Get(LooksOf(id).Broken);
        if (world.Entities.GetValueOrDefault(id) is not { CurrentStage: > 0 } state || entry.Stages.Count == 0)
            return Stages.Art(entry.Broken);
        var look = entry.Stages[Math.Min(state.CurrentStage, entry.Stages.Count) - 1].Look;
        if (state.CurrentStage >= entry.Stages.Count)
        {
            foreach (var edit in LooksOf(id).Edits)
            {
                if (
                    state.CyclicOrder?.Contains(edit.ID) == true
                    && state.InteractionsStates.GetValueOrDefault(edit.ID) is { } chosen
                    && edit.GetContentHolders().ToList() is { Count: > 0 } holders
                )
                    look = holders[Math.Clamp(chosen.ActiveVariant, 0, holders.Count - 1)].Name;
            }
        }
        return Stages.Art(look);
    }

    private ObjectLooks LooksOf(string id)
    {
        lock (_looks)
        {
            if (!_looks.TryGetValue(id, out var known))
                _looks[id] = known = MadeLooksOf(id);
            return known;
        }
    }

    /// <summary>Read from the object's template, so that a look added to the building shows in the town as well.</summary>
    private ObjectLooks MadeLooksOf(string id)
    {
        var template = Objects[id]();
        var shown = template.Get<InteractiveObject>()!;
        var broken = shown.Container!.GetInChildren<SpriteRenderer>(includeInactive: true)!.Sprite!.Name;
        string[] chosen =
        [
            .. shown.Action!.Content.Select(content =>
                content.Template!.GetInChildren<SpriteRenderer>(includeInactive: true)!.Sprite!.Name
            ),
        ];
        var edits = Stages.Entities.Any(entity => entity.Id == id)
            ? Stages.Edits(id, shown.Action).OfType<InteractionObjectWithContent>().ToArray()
            : [];
        return new ObjectLooks(broken, chosen, edits);
    }

    /// <summary>The names of its pictures, which each game's sprites draw.</summary>
    private sealed record ObjectLooks(string Broken, string[] Chosen, InteractionObjectWithContent[] Edits);
}

/// <summary>
/// Keeps a building of the town in the looks that the player chose for its objects, broken or restored: it reads them
/// from the building's saved world whenever the town's view of its buildings changes.
/// </summary>
internal sealed class ChosenLooks : Component
{
    public CityBuildingView View { get; set; } = null!;

    public TownFront Front { get; set; } = null!;

    /// <summary>Each object's picture, by id, over each of the building's fronts.</summary>
    public List<(string Id, SpriteRenderer Look)> Looks { get; } = [];

    public void Refresh()
    {
        var world = View.Building.SavedWorld;
        var newMeta = StaticPreferences.IsNewMeta;
        foreach (var (id, look) in Looks)
            look.Sprite = Front.LookOf(id, world, newMeta);
    }

    protected override void OnEnable()
    {
        View.CityView.ViewChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => View.CityView.ViewChanged -= Refresh;
}
