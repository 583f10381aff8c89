namespace Zentor.Board.Model.Cells;

/// <summary>A rectangle hidden under cell blockers. Its position is that of its top-left cell.</summary>
public sealed class M3Topaz : M3Entity
{
    public int width = 1;
    public int height = 1;
    public M3TopazKind kind = M3TopazKind.Topaz;

    public M3Topaz() { }

    public M3Topaz(M3Topaz topaz)
        : base(topaz) => (width, height, kind) = (topaz.width, topaz.height, topaz.kind);

    /// <summary>The positions that it covers.</summary>
    public PositionEnumerable Area => AreaAt(Position);

    /// <summary>The positions that it would cover with its top-left cell at <paramref name="anchor"/>.</summary>
    public PositionEnumerable AreaAt(Position anchor) =>
        new(anchor.Row, anchor.Row + height - 1, anchor.Column, anchor.Column + width - 1);

    public void Config(M3TopazModel model)
    {
        base.Config(model);
        (width, height, kind) = (model.Width, model.Height, model.Kind);
    }

    public override void Reset()
    {
        base.Reset();
        (width, height) = (1, 1);
    }

    public override M3TopazModel CreateModelInstance() => new();

    public override M3TopazModel ToModel()
    {
        var model = (M3TopazModel)base.ToModel();
        (model.Width, model.Height, model.Kind) = (width, height, kind);
        return model;
    }
}
