using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Sources;
using Zentor.Board.Views;
using Zentor.Content.Board;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Match;
using Zentor.Content.Match.Goals;
using static Zentor.Content.Tests.Board.Pieces.PieceStage;

namespace Zentor.Content.Tests.Board.Pieces;

/// <summary>
/// A goal's icon, in the level popup, the HUD and the win popup, is a picture of what the goal counts as the board
/// draws it, so that a player looks for the right thing.
/// </summary>
public sealed class GoalPictureTests : IDisposable
{
    private readonly PieceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryGoalOfThePackShowsWhatItCounts()
    {
        var faults = new List<string>();
        foreach (var (goal, levels) in GoalsOfThePack())
        {
            var icon = GoalIcons.Config.GetSprite(goal.kind, goal.color, goal.look, out var found);
            var counted = OnTheBoard(goal).ToList();
            if (!found || !counted.Exists(family => Shows(Family(icon!.Name), family)))
                faults.Add(
                    $"{Shown(goal)} (levels {levels}): its icon {icon?.Name} is none of [{string.Join(", ", counted)}]"
                );
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Every kind of goal that a tier of the pack sets, stated or set by its board, with the levels that set it.</summary>
    private static List<(M3TaskHolder Goal, string Levels)> GoalsOfThePack()
    {
        var pack = JsonConvert
            .DeserializeObject<LevelPackContainer>(AssetFiles.ReadText("levels/default.json"))!
            .Levels;
        return
        [
            .. pack.SelectMany(
                    (address, index) =>
                        LoneLevel
                            .Read(AssetFiles.FullPath($"{address}.json"))
                            .EnumerateTiers()
                            .SelectMany(tier => tier.CalcAutoTasks(BoardConfiguration.Parameters))
                            .Select(goal => (goal, level: index + 1))
                )
                .GroupBy(entry => Shown(entry.goal))
                .Select(group => (group.First().goal, string.Join(" ", group.Select(entry => entry.level).Distinct()))),
        ];
    }

    /// <summary>The families of the pictures that the board draws for what the goal counts.</summary>
    private IEnumerable<string> OnTheBoard(M3TaskHolder goal)
    {
        if (goal.kind is M3TaskKind.Snow or M3TaskKind.Honey)
        {
            var blocker = goal.kind == M3TaskKind.Snow ? M3CellBlockerKind.Snow : M3CellBlockerKind.Honey;
            return _stage.Config.GetCellBlockerSprite(blocker) is { } still ? [Family(still.Name)] : [];
        }
        if (goal.kind is M3TaskKind.Topaz or M3TaskKind.Worm)
        {
            var buried = goal.kind == M3TaskKind.Topaz ? M3TopazKind.Topaz : M3TopazKind.Worm;
            return Families(_stage.Config.GetTopaz(buried, 1).View.Object, everyPart: true);
        }
        var piece = goal.kind switch
        {
            _ when goal.kind.IsMarbleTask() => Element(M3ElementKind.Marble, goal.color),
            M3TaskKind.ColorChanger => Changer(M3Color.Marble3),
            M3TaskKind.Vine => Covered(M3ElementBlockerKind.Vine, 1),
            M3TaskKind.Hearts => Element(M3ElementKind.Heart),
            M3TaskKind.Souvenir => Element(goal.look == M3ElementKind.None ? M3ElementKind.Souvenir : goal.look),
            _ => Element(goal.kind.ToElementKind(), M3Color.Marble3, lives: 2),
        };
        var holder = _stage.Show(piece);
        _stage.Game.StepOnce(0.5f);
        var families = Families(holder.Object, everyPart: false);
        _stage.Pool.Despawn(holder);
        return families;
    }

    private static List<string> Families(SceneObject view, bool everyPart) =>
        [
            .. view.GetAllInChildren<SpriteRenderer>()
                .Where(part => part.Sprite is not null && (everyPart || part.Color.A > 0f))
                .Select(part => Family(part.Sprite!.Name))
                .Distinct(),
        ];

    // The icon of gold soil's goal shows its gold.
    private static bool Shows(string icon, string piece) =>
        piece == icon || piece.StartsWith(icon + "-", StringComparison.Ordinal);

    // "board/obstacles/rock-pool_top-left_2" and "board/goals/rock-pool" are both of the family "rock-pool".
    private static string Family(string sprite) => sprite[(sprite.LastIndexOf('/') + 1)..].Split('_', '#')[0];

    private static string Shown(M3TaskHolder goal) =>
        $"{goal.kind}{(goal.color == M3Color.None ? "" : $" {goal.color}")}"
        + $"{(goal.look == M3ElementKind.None ? "" : $" {goal.look}")}";
}
