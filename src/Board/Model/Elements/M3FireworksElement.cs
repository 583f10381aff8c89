/*
 * Adds one flag, isEmpty, to the common element state and carries it through copying, loading,
 * resetting and saving.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>A box of fireworks.</summary>
public sealed class M3FireworksElement : M3AdvancedElement
{
    public bool isEmpty;

    public M3FireworksElement(bool isEmpty = false)
        : base(M3ElementKind.Fireworks) => this.isEmpty = isEmpty;

    public M3FireworksElement(M3FireworksElement elem)
        : base(elem) => isEmpty = elem.isEmpty;

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        // A model of another type counts as not empty, so an earlier true value never outlives
        // loading.
        isEmpty = model is M3FireworksElementModel { IsEmpty: true };
    }

    public override void Reset()
    {
        // The base restores the Fireworks kind, which leaves only the flag to clear.
        base.Reset();
        isEmpty = false;
    }

    public override M3FireworksElementModel CreateModelInstance() => new();

    public override M3FireworksElementModel ToModel()
    {
        var model = (M3FireworksElementModel)base.ToModel();
        model.IsEmpty = isEmpty;
        return model;
    }
}
