/*
 * Keeps whether the spring is horizontal, and passes that flag between elements and models after
 * the base has handled its own part.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>The bonus that clears its row, or its column.</summary>
public sealed class M3SpringElement : M3AdvancedElement
{
    public bool isHor;

    public M3SpringElement(bool isHor = false)
        : base(M3ElementKind.Spring) => this.isHor = isHor;

    public M3SpringElement(M3SpringElement elem)
        : base(elem) => isHor = elem.isHor;

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        // Another model type gives false, the same value as Reset, so an earlier horizontal
        // setting does not linger.
        isHor = model is M3SpringElementModel { IsHorizontal: true };
    }

    public override void Reset()
    {
        base.Reset();
        isHor = false;
    }

    public override M3SpringElementModel CreateModelInstance() => new();

    public override M3SpringElementModel ToModel()
    {
        var model = (M3SpringElementModel)base.ToModel();
        model.IsHorizontal = isHor;
        return model;
    }
}
