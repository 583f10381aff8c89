using System.Collections;
using Zentor.Board.Engine.Parsing;

namespace Zentor.Board.Engine;

// Setting up a tier's goals, quests and star scores from what its designer asks and what its board holds.
public sealed partial class M3EngineLine
{
    public Quest? GetQuestForKind(QuestKind kind, M3Color color) =>
        Quests.Find(quest => quest.kind == kind && quest.color == color);

    // The goals that stand as the designer wrote them, in the order of their slots.
    private readonly List<M3TaskKind> _designerGoals = [];

    private void ParseTasks(M3Tier tier, BoardCensus census)
    {
        Tasks = [];
        _designerGoals.Clear();
        ParseTask(tier.task1, census);
        ParseTask(tier.task2, census);
        ParseTask(tier.task3, census);

        ImplyTask(M3TaskKind.Gold, census[M3ElementKind.GoldGround]);
        ImplyTask(M3TaskKind.Hearts, hearts.Count);
        ImplyTask(M3TaskKind.Cherry, cherries.Count);
        ImplyTileTask(census);
        ImplyTask(M3TaskKind.Topaz, census[M3TopazKind.Topaz]);
        ImplyTask(M3TaskKind.Worm, census[M3TopazKind.Worm]);
        var souvenirsToCome = Math.Max(0, CalcItemsInSpawners(M3SpawnKind.Souvenir));
        ImplyTask(
            M3TaskKind.Souvenir,
            souvenirsToCome + census[M3ElementKind.Souvenir] + census[M3ElementKind.BigSouvenir]
        );
        // Spawners bring small souvenirs only, so a goal of big ones alone shows the big one's picture.
        if (
            souvenirsToCome + census[M3ElementKind.Souvenir] == 0
            && Tasks.TryGetValue(M3TaskKind.Souvenir, out var souvenirs)
        )
            souvenirs.look = M3ElementKind.BigSouvenir;
        ImplyTask(M3TaskKind.Migrator, census[M3ElementKind.Migrator]);
        ImplyTask(M3TaskKind.ColorizedMatchAround, census[M3ElementKind.ColorizedMatchAround]);
        ImplyTask(M3TaskKind.MatchAroundWhole, census[M3ElementKind.MatchAroundWhole]);
        ParseTetrisTasks(tier);
        OrderTasksAsAnnounced();
    }

    /// <summary>
    /// Puts the goals in the order that the level popup announced them: first those that the board sets by itself,
    /// then the designer's, slot by slot.
    /// </summary>
    private void OrderTasksAsAnnounced()
    {
        Tasks = Tasks.OrderBy(goal => AnnouncedRank(goal.Key)).ToDictionary();

        // The popup names none of the other goals that the board sets (gold, honey, topazes, worms, shapes); they come
        // after the announced ones, in the order they were found, so that those keep their places.
        int AnnouncedRank(M3TaskKind kind) =>
            _designerGoals.IndexOf(kind) is >= 0 and var slot ? M3Tier.BoardGoalOrder.Length + slot
            : Array.IndexOf(M3Tier.BoardGoalOrder, kind) is >= 0 and var board ? board
            : int.MaxValue;
    }

    private void ParseTask(M3TaskHolder task, BoardCensus census)
    {
        if (!task.IsValid || TargetOf(task, census) is not { } target)
            return;

        if (
            Tasks.TryAdd(
                task.kind,
                new M3Task { targetProgress = target, color = task.kind.IsMarbleTask() ? task.color : M3Color.None }
            )
        )
            _designerGoals.Add(task.kind);
    }

    /// <summary>The target of a designer's goal on this board, or none when the board leaves no such goal.</summary>
    private int? TargetOf(M3TaskHolder task, BoardCensus census) =>
        task.kind switch
        {
            _ when !task.IsBlockerTask => task.target,
            M3TaskKind.Cupcake => Math.Min(task.target, cupcakes.Count),
            M3TaskKind.MatchAround => Math.Min(task.target, matchAroundGroups.Count),
            _ when !task.kind.IsAutomaticGoal() => task.target,
            _ => CountAutomaticGoal(task.kind, census) is > 0 and var count ? count : null,
        };

    private int CountAutomaticGoal(M3TaskKind kind, BoardCensus census) =>
        kind switch
        {
            // Immortal bushes keep growing new ones, so there is no clearing them all.
            M3TaskKind.Bush => immortalBushes.Count > 0 ? 0 : bushes.Count,
            M3TaskKind.Clouds => clouds.Count,
            _ when kind.ToElementBlockerKind() is not M3ElementBlockerKind.kNone and var blocker => census[blocker],
            _ => census[kind.ToElementKind(throwOnFail: true)],
        };

    /// <summary>Adds a goal that follows from the board. It overrules a designer's goal of the same kind.</summary>
    private void ImplyTask(M3TaskKind kind, int target, M3Color color = M3Color.None)
    {
        if (target <= 0)
            return;
        Tasks[kind] = new M3Task { targetProgress = target, color = color };
        _designerGoals.Remove(kind);
    }

    /// <summary>A tier has snow to clear or honey to spread, never both.</summary>
    private void ImplyTileTask(BoardCensus census)
    {
        var snow = census[M3CellBlockerKind.Snow];
        levelTileKind = M3CellBlockerKind.None;
        snowGenerateProgress = 0;
        if (snow > 0 || snowGenerators.Count > 0)
        {
            levelTileKind = M3CellBlockerKind.Snow;
            Tasks.TryAdd(M3TaskKind.Snow, new M3Task { targetProgress = snow });
            snowGenerateProgress = Tasks[M3TaskKind.Snow].targetProgress - snow;
        }
        else if (census.HasHoney || HasHoneyInSpawners())
        {
            levelTileKind = M3CellBlockerKind.Honey;
            _designerGoals.Remove(M3TaskKind.Honey);
            Tasks[M3TaskKind.Honey] = new M3Task
            {
                curProgress = census[M3CellBlockerKind.Honey],
                targetProgress = GetCellCount() - groupedConveyors.Count,
            };
        }
    }

    private void ParseTetrisTasks(M3Tier tier)
    {
        haveTetrisTask = false;
        foreach (var form in M3Tier.TetrisForms)
        {
            var goal = tier.TetrisGoalOf(form);
            ImplyTask(form, goal.Count, goal.Color);
            haveTetrisTask |= goal.Count > 0;
        }
        if (haveTetrisTask)
            PrepareTetris();
    }

    // Quests belong to the level, so a later tier keeps the progress of the earlier ones.
    private void ParseQuests()
    {
        if (manager.IsGame && Quests.Count == 0)
            Quests.AddRange(manager.GetActiveQuests().Select(quest => new Quest(quest) { currentCount = 0 }));
    }

    /// <summary>The least that winning the tier would score. The stars are multiples of it.</summary>
    private IEnumerator CalcMinTaskScore()
    {
        minTaskScore = 0;
        starScores = [];
        foreach (var (kind, task) in Tasks)
        {
            // Every piece of gold on the board is a unit of loading work.
            if (kind == M3TaskKind.Gold)
                yield return Sliced(
                    PiecesOf<M3Element>(M3ElementKind.GoldGround),
                    ground => minTaskScore += ScoreOfGoldGround(ground)
                );
            else
                minTaskScore += ScoreOfTask(kind, task);
        }

        minTaskScore += elements
            .Filled()
            .Where(element => M3DataHelper.KindIsEvoBomb(element.kind))
            .Sum(bomb => GetScoreForElementKind(bomb.kind));
        minTaskScore += levelLimit switch
        {
            M3LimitKind.Turn => turnLimit * turnLimitScoreMult,
            M3LimitKind.None => infinityLimitAdditionalScore,
            _ => 0,
        };
    }

    private int ScoreOfTask(M3TaskKind kind, M3Task task)
    {
        var left = task.targetProgress - task.curProgress;
        return kind switch
        {
            M3TaskKind.Snow => left * GetScoreForCellBlocker(M3CellBlockerKind.Snow),
            M3TaskKind.Honey => left * GetScoreForCellBlocker(M3CellBlockerKind.Honey),
            M3TaskKind.Souvenir => left * GetScoreForElementKind(M3ElementKind.Souvenir),
            M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree => left
                * GetScoreForElementKind(M3ElementKind.Marble),
            _ => 0,
        };
    }

    private int ScoreOfGoldGround(M3Element ground) =>
        GetScoreForElementKind(M3ElementKind.GoldGround)
        + GetScoreForElementKind(M3ElementKind.Ground) * Math.Max(0, ground.lives - 1);
}
