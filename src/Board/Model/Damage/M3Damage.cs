using Quorvel.Platform.Scenes;

namespace Zentor.Board.Model.Damage;

/// <summary>One hit on a cell, queued until the damage cycle reaches its time.</summary>
public sealed class M3Damage
{
    public M3Color color;
    public float delay;
    public M3DamageType type;
    public M3Direction direction = M3Direction.Center;
    public int impulse;

    // The cell that is hit, the cell where the score shows, and the cell that the hit comes from.
    public int row;
    public int col;
    public int scoreRow;
    public int scoreCol;
    public int fromRow;
    public int fromCol;

    public bool moving;
    public bool stopable;
    public int charges = -1;
    public bool createHoney;

    /// <summary>The effect on screen that carries the hit.</summary>
    public Component? visualEffect;

    public ExtraDamageData extraDamage;

    /// <summary>A hit that comes from the cell it lands on, and scores there.</summary>
    public M3Damage(Position target, float delay, M3DamageType type)
    {
        Target = ScoreCell = Source = target;
        (this.delay, this.type) = (delay, type);
    }

    public Position Target
    {
        get => new(row, col);
        set => (row, col) = value;
    }

    public Position ScoreCell
    {
        get => new(scoreRow, scoreCol);
        set => (scoreRow, scoreCol) = value;
    }

    public Position Source
    {
        get => new(fromRow, fromCol);
        set => (fromRow, fromCol) = value;
    }
}
