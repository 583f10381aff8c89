namespace Zentor.Board.Model;

/// <summary>Anything that has a place on the board.</summary>
public class M3Entity
{
    public int row = -1;
    public int col = -1;

    /// <summary>When the entity's latest change shows, in seconds on the turn timeline.</summary>
    public float flowDelay;

    public M3Entity() { }

    public M3Entity(int r, int c) => (row, col) = (r, c);

    public M3Entity(M3Entity source)
        : this(source.row, source.col) { }

    public Position Position
    {
        get => new(row, col);
        set => (row, col) = value;
    }

    public void Config(M3EntityModel model) => (row, col) = (model.Row, model.Column);

    public virtual void Reset()
    {
        Position = Position.Invalid;
        flowDelay = 0f;
    }

    public virtual M3EntityModel CreateModelInstance() => new();

    public virtual M3EntityModel ToModel()
    {
        var model = CreateModelInstance();
        model.Row = row;
        model.Column = col;
        return model;
    }
}
