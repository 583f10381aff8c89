/*
 * Carries a mold piece's joined sides, target kind, target count and counter flag between live
 * elements and models. ConfigMold fills them from another piece, Config from a model, and ToModel
 * writes them out. Each of the three calls the base part first.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>One piece of a mold, which opens once enough of one kind of content has been destroyed.</summary>
public sealed class M3MoldElem() : M3AdvancedElement(M3ElementKind.Mold)
{
    public M3DirectionGroup connectDirections = new();
    public M3MoldKind targetKind = M3MoldKind.None;
    public int targetCount;

    /// <summary>Whether this is the piece that shows the count.</summary>
    public bool isCounter;

    public void ConfigMold(M3MoldElem elem)
    {
        Config(elem);
        connectDirections.Config(elem.connectDirections);
        (targetKind, targetCount, isCounter) = (elem.targetKind, elem.targetCount, elem.isCounter);
    }

    /// <summary>
    /// A model of another type sets only the base part and leaves the four mold values as they
    /// were.
    /// </summary>
    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        if (model is not M3MoldElementModel mold)
            return;
        connectDirections.Config(mold.Connections);
        (targetKind, targetCount, isCounter) = (mold.MoldKind, mold.Count, mold.IsCounter);
    }

    public override void Reset()
    {
        base.Reset();
        // A fresh group, so one handed out earlier keeps its sides.
        connectDirections = new M3DirectionGroup();
        (targetKind, targetCount, isCounter) = (M3MoldKind.None, 0, false);
    }

    public override M3MoldElementModel CreateModelInstance() => new();

    public override M3MoldElementModel ToModel()
    {
        // The cast needs the base to return the type that CreateModelInstance makes.
        var model = (M3MoldElementModel)base.ToModel();
        model.Connections = connectDirections.ToModel();
        (model.MoldKind, model.Count, model.IsCounter) = (targetKind, targetCount, isCounter);
        return model;
    }
}
