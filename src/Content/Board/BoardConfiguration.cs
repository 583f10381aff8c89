using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Turns;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Effects;
using Zentor.Content.Board.Effects.Breakups;
using Zentor.Content.Board.Effects.Interface;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Board.Surface;
using Zentor.Content.Board.Visualizer;
using Zentor.Content.Match.Pets;

namespace Zentor.Content.Board;

/// <summary>Puts the board's configuration together from the catalogues of its surface and of its pieces.</summary>
public static class BoardConfiguration
{
    public const string Name = "Board Configuration";

    private const string PreboostersName = "Board Preboosters";
    private const string ParametersName = "Board Parameters";

    /// <summary>From the hint that is given last to the one that is given first.</summary>
    private static readonly HighlightType[] HintOrder =
    [
        HighlightType.Match,
        HighlightType.Kite,
        HighlightType.Line,
        HighlightType.Bomb,
        HighlightType.Lightning,
        HighlightType.SpawningKite,
        HighlightType.SpawningLine,
        HighlightType.SpawningBomb,
        HighlightType.SpawningLighting,
        HighlightType.ComboBonus,
    ];

    public static void Register()
    {
        BoardLayers.Define();
        AssetLibrary.Register(Name, Create);
        AssetLibrary.Register(PreboostersName, PreboosterIcons.Create);
        AssetLibrary.Register(ParametersName, BoardTuning.CreateParameters);
        AssetLibrary.Register(M3BoardConfigProvider.FallbackName, CreateFallback);
        AssetLibrary.Register(HighlightPriority.AssetPath, CreateHighlightPriority);
        AssetLibrary.Register(MatchDependencies.AssetKey, CreateDependencies);
    }

    /// <summary>
    /// The boosts offered before a level, the same that the board's configuration holds, without the rest of it: what
    /// leads into a level is set up before the loading screen shows, and the board's catalogues are not needed until a
    /// board is built.
    /// </summary>
    public static PreboosterCollection Preboosters => AssetLibrary.Require<PreboosterCollection>(PreboostersName);

    /// <summary>How the rules treat each element, the same that the board's configuration holds, without the rest of it.</summary>
    public static ElementParameters Parameters => AssetLibrary.Require<ElementParameters>(ParametersName);

    /// <summary>What the board asks its pool for by name, rather than through its configuration.</summary>
    public static IEnumerable<SceneObject> CreateNamedTemplates() =>
        [
            .. EffectCatalog.CreateNamedTemplates(),
            .. SurfaceCatalog.CreateNamedTemplates(),
            .. PieceCatalog.CreateNamedTemplates(),
        ];

    private static MatchDependencies CreateDependencies()
    {
        // The provider seeks its fallback only among the assets that are loaded.
        AssetLibrary.Require<M3BoardConfig>(M3BoardConfigProvider.FallbackName);
        return new() { BoardConfigProvider = new() { Config = AssetLibrary.Require<M3BoardConfig>(Name) } };
    }

    /// <summary>What another configuration may leave out, as the game's own has it.</summary>
    private static M3BoardConfig CreateFallback()
    {
        var own = AssetLibrary.Require<M3BoardConfig>(Name);
        return new()
        {
            ElementsConfig = own.ElementsConfig,
            SpawnerIconsSet = own.SpawnerIconsSet,
            KitePriorityConfig = own.KitePriorityConfig,
            Effects = own.Effects,
        };
    }

    private static M3BoardConfig Create() =>
        new()
        {
            Name = Name,
            CellSize = new Vector2(BoardArt.Cell),
            ElementsConfig = CreateElements(),
            SpawnerIconsSet = CellMarks.CreateSpawnerIcons(),
            KitePriorityConfig = KitePriorities.Create(),
            LevelCharacters = PetCatalog.CreateCharacters(),
            UseFlyingObjectForFinalBlow = true,
            Preboosters = Preboosters,
            Timings = BoardPace.CreateTimings(),
            // A match's bonus appears where the marbles meet, long before a firefly could bring it.
            FirefliesStrategy = FirefliesStrategyType.FinalBlow,
            SpawnSingleLightningBooster = true,
            TweenFactories = BoardMotions.Create(),
            Effects = EffectCatalog.CreateLibrary(),
            UIEffects = InterfaceEffects.CreateLibrary(),
            FlyingObjects = FlyingIcons.Create(),
        };

    private static M3ElementsConfig CreateElements()
    {
        var elements = new M3ElementsConfig
        {
            ElementView = ElementHolder.Create(),
            Colors = BoardPalette.CreateColors(),
            Parameters = Parameters,
            ProtectionConfig = BoardTuning.CreateProtections(),
            FlyingEffectorLayer = BoardLayers.Flying,
        };
        SurfaceCatalog.Enter(elements);
        PieceCatalog.Enter(elements);
        DestroyViewCatalog.Enter(elements);
        return elements;
    }

    private static HighlightPriority CreateHighlightPriority() =>
        new() { Priority = new(HintOrder.Index().ToDictionary(hint => hint.Item, hint => hint.Index)) };
}
