/*
 * Adds an ordered colour list to a multicell element and carries it through copying, loading and
 * saving. The list is copied at each of these steps, so an element, its copy and its model never
 * share one.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>A multicell element that holds a list of colours.</summary>
public abstract class ColorHolderElement : M3MulticellElement
{
    protected ColorHolderElement(M3ElementKind kind, IEnumerable<Position> fillers)
        : base(kind, fillers) { }

    protected ColorHolderElement(ColorHolderElement elem)
        : base(elem)
    {
        Content = [.. elem.Content];
        if (Content.Count == 0)
            lives = 1;
    }

    public List<M3Color> Content { get; private set; } = [];

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        if (model is ColorHolderModel holder)
            Content = [.. holder.Content];
    }

    public abstract override ColorHolderModel CreateModelInstance();

    public override ColorHolderModel ToModel()
    {
        // The cast relies on the base building its result with CreateModelInstance, which
        // subclasses must override with a ColorHolderModel.
        var model = (ColorHolderModel)base.ToModel();
        model.Content = [.. Content];
        return model;
    }
}
