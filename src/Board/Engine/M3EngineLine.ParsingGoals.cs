using System.Collections;
using Zentor.Board.Engine.Parsing;

namespace Zentor.Board.Engine;

// Setting up a tier's goals, quests and star scores from what its designer asks and what its board holds.
public sealed partial class M3EngineLine
{
    public Quest? GetQuestForKind(QuestKind kind, M3Color color) =>
        Quests.Find(quest => quest.kind == kind && quest.color == color);

    private void ParseTasks(M3Tier tier, BoardCensus census)
    {
        var board = new LiveGoalCensus(this, census);
        Tasks = tier.GoalsOn(board);
        levelTileKind =
            board[M3CellBlockerKind.Snow] > 0 || board.HasSnowGenerators ? M3CellBlockerKind.Snow
            : board.HasHoney ? M3CellBlockerKind.Honey
            : M3CellBlockerKind.None;
        // The snowmen make what the goal asks beyond the snow that lies on the board.
        snowGenerateProgress =
            levelTileKind == M3CellBlockerKind.Snow
                ? Tasks[M3TaskKind.Snow].targetProgress - census[M3CellBlockerKind.Snow]
                : 0;
        ParseTetrisTasks(tier);
    }

    private void ParseTetrisTasks(M3Tier tier)
    {
        haveTetrisTask = M3Tier.TetrisForms.Any(form => tier.TetrisGoalOf(form).Count > 0);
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

    private static int ScoreOfTask(M3TaskKind kind, M3Task task)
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

    private static int ScoreOfGoldGround(M3Element ground) =>
        GetScoreForElementKind(M3ElementKind.GoldGround)
        + GetScoreForElementKind(M3ElementKind.Ground) * Math.Max(0, ground.lives - 1);
}
