/*
 * Fills the board configuration with view templates and still pictures. Enter runs the picture
 * catalogue first, then stores the templates by kind, wrapping bonuses, obstacles and covers in
 * their own data types.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Pieces.Bonuses;
using Zentor.Content.Board.Pieces.Marbles;
using Zentor.Content.Board.Pieces.Obstacles;

namespace Zentor.Content.Board.Pieces;

/// <summary>Enters the marbles, bonuses, obstacles and element blockers into the board's configuration.</summary>
public static class PieceCatalog
{
    public static void Enter(M3ElementsConfig config)
    {
        // A missing sprite map is created here; BonusSet and BlockerSet are used below without
        // such a check.
        var pictures = config.SpriteMap ??= new M3ElementSpriteMap();
        // Must come before the colour changers, which read the ModifierMap entry that this call
        // writes.
        PiecePictures.Enter(pictures);

        config.MarbleSet = MarbleTemplates.CreateSet();
        config.ColorChangers = ColorChangerTemplates.CreateSet(pictures.ModifierMap[M3ModifierKind.ColorChanger]);
        config.HeartView = HeartTemplates.Half();
        config.HeartLineView = HeartTemplates.Way();

        foreach (var (kind, view) in BonusTemplates.Create())
            config.BonusSet.Bonuses[kind] = new BonusInfo { View = view };
        foreach (var (kind, view) in Obstacles())
            config.BlockerSet.Blockers[kind] = new SelfBlockerData { View = view };
        foreach (var (kind, view) in CoverTemplates.Create())
            config.BlockerSet.ElementBlockers[kind] = new ElementBlockerData { View = view };
    }

    /// <summary>What is taken from the pool by name, and must be registered there.</summary>
    public static IEnumerable<SceneObject> CreateNamedTemplates() => [BombPreview.Create().Object];

    /// <summary>
    /// The spreads build the whole list at once. If two sources give the same kind, the later one
    /// replaces the earlier in Blockers.
    /// </summary>
    private static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Obstacles() =>
        [
            .. ObstacleTemplates.Create(),
            .. CharacterTemplates.Create(),
            .. ColoredTemplates.Create(),
            .. LargeTemplates.Create(),
            .. ShapeTemplates.Create(),
        ];
}
