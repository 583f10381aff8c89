/*
 * Adds a mirrored flag to the advanced element and carries it through copying, loading from a
 * model, resetting and writing to a model, each time after the base has done its part.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>A machine that throws snow onto the board.</summary>
public sealed class M3SnowGeneratorElement : M3AdvancedElement
{
    public bool isMirrored;

    public M3SnowGeneratorElement(bool isMirrored = false)
        : base(M3ElementKind.SnowGenerator) => this.isMirrored = isMirrored;

    public M3SnowGeneratorElement(M3SnowGeneratorElement elem)
        : base(elem) => isMirrored = elem.isMirrored;

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        // A model of another type clears the flag instead of leaving the old value.
        isMirrored = model is M3SnowGeneratorElementModel { IsMirrored: true };
    }

    public override void Reset()
    {
        base.Reset();
        isMirrored = false;
    }

    public override M3SnowGeneratorElementModel CreateModelInstance() => new();

    public override M3SnowGeneratorElementModel ToModel()
    {
        var model = (M3SnowGeneratorElementModel)base.ToModel();
        model.IsMirrored = isMirrored;
        return model;
    }
}
