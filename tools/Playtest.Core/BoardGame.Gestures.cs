using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Zentor.Board.Engine.Hosts;
using Zentor.Content;
using Zentor.Playtest.Moves;

namespace Zentor.Playtest;

// A player's gestures, handed to the match rule as the input panel would hand them. Each one is played out.
public sealed partial class BoardGame
{
    /// <summary>Longer than a swap and its way back.</summary>
    private const float SwapSeconds = 1f;

    /// <summary>Where a cell is on the screen.</summary>
    public Vector2 PointOf(Position cell) =>
        Rig.Camera.WorldToScreen(Engine.GenerateScorePosition(cell.Row, cell.Column)).XY;

    public BoardGame Tap(int row, int column) => Draw(new Position(row, column));

    public BoardGame Swap(Position from, Position to)
    {
        Touch(from, to);

        // The turn begins only when the two have changed places, and not at all if they change back.
        for (
            var waited = 0f;
            waited < SwapSeconds && Engine.GameState == M3GameState.PlayerTurn;
            waited += Host.FrameSeconds
        )
            Host.Step();
        return Settle();
    }

    public BoardGame Draw(params Position[] chain)
    {
        Touch(chain);
        return Settle();
    }

    /// <summary>Picks a booster up and taps a cell with it. If the cell is no target for it, it is put down again.</summary>
    public BoardGame Use(M3BoosterKind booster, Position cell)
    {
        Engine.SelectBooster(booster);
        Engine.TryProcessBooster(Engine.GetCellAt(cell)!);
        if (Engine._selectedBooster == booster)
            Engine.DeselectBooster(booster, undarklightBack: true);
        return Settle();
    }

    public BoardGame Play(Move move) =>
        (Rule, move.Path) switch
        {
            (MatchRule.Swap, [var from, var to]) => Swap(from, to),
            (MatchRule.Line, [var bonus]) => Draw(bonus).Draw(bonus),
            _ => Draw(move.Path),
        };

    /// <summary>Presses on the first cell, drags through the others and lets go, without running a frame.</summary>
    public void Touch(params Position[] path)
    {
        var pointer = new PointerEvent { Position = PointOf(path[0]) };
        Engine.ProcessInput(InputType.TouchStart, pointer);
        foreach (var cell in path.Skip(1))
        {
            pointer.Position = PointOf(cell);
            Engine.ProcessInput(InputType.TouchMove, pointer);
        }

        Engine.ProcessInput(InputType.TouchEnd, pointer);
        if (path.Length == 1)
            Engine.ProcessInput(InputType.Click, pointer);
    }
}
