using System.Collections.Immutable;

namespace Zentor.Board.Model.Levels;

public sealed partial class M3Tier
{
    /// <summary>The five tetris goals, in the order of the level file's records and of the editor's goal slots.</summary>
    public static readonly ImmutableArray<M3TaskKind> TetrisForms =
    [
        M3TaskKind.TetrisS,
        M3TaskKind.TetrisT,
        M3TaskKind.TetrisSquare,
        M3TaskKind.TetrisG,
        M3TaskKind.TetrisLine,
    ];

    /// <summary>The tier's own count and colour fields of a tetris goal; the form is one of the five.</summary>
    public TetrisGoal TetrisGoalOf(M3TaskKind form) =>
        form switch
        {
            M3TaskKind.TetrisS => new(ref tetrisSCount, ref tetrisSColor),
            M3TaskKind.TetrisT => new(ref tetrisTCount, ref tetrisTColor),
            M3TaskKind.TetrisSquare => new(ref tetrisSquareCount, ref tetrisSquareColor),
            M3TaskKind.TetrisG => new(ref tetrisGCount, ref tetrisGColor),
            M3TaskKind.TetrisLine => new(ref tetrisLineCount, ref tetrisLineColor),
            _ => throw new ArgumentOutOfRangeException(nameof(form), form, "Not a tetris goal."),
        };
}

/// <summary>How many figures of one tetris form a tier asks for, and in which colour: the tier's fields themselves.</summary>
public readonly ref struct TetrisGoal
{
    public readonly ref int Count;
    public readonly ref M3Color Color;

    public TetrisGoal(ref int count, ref M3Color color)
    {
        Count = ref count;
        Color = ref color;
    }
}
