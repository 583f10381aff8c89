/*
 * Recognises chains of four that match a shape wanted by the tier's goals, highlights pieces while
 * the chain is drawn and advances the goal when one is completed. PrepareTetris must run once
 * Tasks is filled, since it builds tetrisTypes and curTetrisFigures, two lists that share their
 * indexes. CountTetrisFigure then shifts the chain to its top-left corner, looks for a mask that
 * fits and checks the colour.
 */
using static Zentor.Board.Engine.TetrisFigureType;

namespace Zentor.Board.Engine;

// Tetris goals: chains of four that are drawn in a given shape.
public sealed partial class M3EngineLine
{
    private const int FigureSize = 4;
    private const int AllTetrisElements = -1;

    /// <summary>
    /// The range patterns rely on the order of the enum: a figure added or moved inside a range
    /// takes that range's task kind.
    /// </summary>
    public static M3TaskKind GetTaskKindForTetrisFigure(TetrisFigureType t) =>
        t switch
        {
            HorLine or VertLine => M3TaskKind.TetrisLine,
            >= LetterTDown and <= LetterTUp => M3TaskKind.TetrisT,
            Square => M3TaskKind.TetrisSquare,
            >= LetterS1 and <= LetterS4 => M3TaskKind.TetrisS,
            >= LetterG1 and <= LetterG8 => M3TaskKind.TetrisG,
            _ => M3TaskKind.None,
        };

    /// <summary>The figure of the tier's goals that four cells form, counted from their top-left corner.</summary>
    public TetrisFigureType CheckIndexesForTetris(List<Index2D> indexes)
    {
        // Validity is tested before the mask is read, so a cell outside the mask, as in a long
        // stretched chain, counts as a miss and does not throw.
        var found = curTetrisFigures.FindIndex(mask =>
            indexes.Count(index => index.IsValid(TetrisMasks.Size, TetrisMasks.Size) && mask[index.r, index.c] == 1)
            == FigureSize
        );
        return found < 0 ? None : tetrisTypes[found];
    }

    /// <summary>
    /// Shows the newest element of the chain as a piece of a figure, when its colour can count for one.
    /// </summary>
    public void CheckTetrisSelectHighlight()
    {
        if (
            !haveTetrisTask
            || selectedElements is not [{ kind: M3ElementKind.Marble } first, ..]
            || lastSelectedElement is null
        )
            return;

        // The first marble's colour stands for the whole chain. A Random goal takes any colour,
        // and a Chameleon at the start suits any goal.
        var isWanted = Tasks.Any(goal =>
            goal is { Key: >= M3TaskKind.TetrisS and <= M3TaskKind.TetrisLine, Value: { IsFinished: false } task }
            && (task.color == first.color || task.color == M3Color.Random || first.color == M3Color.Chameleon)
        );
        if (isWanted)
            ui.AddTetrisElement(lastSelectedElement.Position, first.color);
    }

    private void PrepareTetris()
    {
        var figures = Enum.GetValues<TetrisFigureType>()
            .Where(type => type != None)
            .ToLookup(GetTaskKindForTetrisFigure);
        tetrisTypes.Clear();
        // One goal can bring several figures: TetrisLine adds both HorLine and VertLine. Goals
        // that are not about figures add none.
        tetrisTypes.AddRange(Tasks.Keys.SelectMany(kind => figures[kind]));
        curTetrisFigures.Clear();
        curTetrisFigures.AddRange(tetrisTypes.Select(type => allTetrisFigures[(int)type]));
    }

    private void CountTetrisFigure()
    {
        var kind = GetTaskKindForTetrisFigure(SelectedFigure());
        // A chain with no wanted shape, a finished goal or the wrong colour only has its
        // highlighted pieces removed.
        if (!Tasks.TryGetValue(kind, out var task) || task.IsFinished || !SelectionFitsColor(task.color))
        {
            ui.RemoveTetrisElement(AllTetrisElements);
            return;
        }

        AdvanceTask(task, ui.TetrisFlyingDuration, 0f);
        TryShowFlyingTask(kind, task, Vector3.Zero, ui.TetrisFlyingDuration, M3DamageType.Default, false, M3Color.None);
        ui.CollectTetrisElement(kind);
    }

    private TetrisFigureType SelectedFigure()
    {
        if (selectedElements.Count != FigureSize)
            return None;

        // Cells (5,2), (5,3), (6,2) and (6,3) have top 5 and left 2, and become (0,0), (0,1),
        // (1,0) and (1,1).
        var top = selectedElements.Min(element => element.row);
        var left = selectedElements.Min(element => element.col);
        return CheckIndexesForTetris(
            selectedElements.ConvertAll(element => new Index2D(element.row - top, element.col - left))
        );
    }

    /// <summary>
    /// An element whose colour lies outside the range Marble1 to Coin fits any goal colour, so it
    /// does not spoil a figure.
    /// </summary>
    private bool SelectionFitsColor(M3Color goalColor) =>
        goalColor == M3Color.Random
        || selectedElements.TrueForAll(element =>
            element.color == goalColor || element.color is < M3Color.Marble1 or > M3Color.Coin
        );
}
