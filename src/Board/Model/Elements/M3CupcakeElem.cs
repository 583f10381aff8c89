/*
 * Keeps, beside the common element state, the directions in which a cupcake piece is joined to
 * others, and carries them through copying, loading and saving.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>One piece of a cupcake, which is eaten whole once all of its joined pieces are hit.</summary>
public class M3CupcakeElem : M3AdvancedElement
{
    public readonly M3DirectionGroup connectDirections = new();

    public M3CupcakeElem()
        : this(M3ElementKind.Cupcake) { }

    protected M3CupcakeElem(M3ElementKind kind)
        : base(kind) { }

    /// <summary>
    /// Config for elements is not virtual and copies only common state, so the connections need
    /// this second step.
    /// </summary>
    public void ConfigCupcake(M3CupcakeElem elem)
    {
        Config(elem);
        connectDirections.Config(elem.connectDirections);
    }

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        if (model is M3CupcakeElementModel piece)
            connectDirections.Config(piece.Connections);
    }

    public override M3CupcakeElementModel CreateModelInstance() => new();

    public override M3CupcakeElementModel ToModel()
    {
        // The cast holds as long as CreateModelInstance names the same model type.
        var model = (M3CupcakeElementModel)base.ToModel();
        model.Connections = connectDirections.ToModel();
        return model;
    }
}
