namespace Zentor.Board.Model.Elements;

/// <summary>The root of an element that covers several cells. Filler elements stand on the others.</summary>
public abstract class M3MulticellElement : M3AdvancedElement
{
    protected M3MulticellElement(M3ElementKind kind, IEnumerable<Position> fillers)
        : base(kind) => Fillers = [.. fillers];

    protected M3MulticellElement(M3MulticellElement elem)
        : base(elem) => Fillers = [.. elem.Fillers];

    /// <summary>The offsets from the root's cell to each further cell.</summary>
    public List<Position> Fillers { get; private set; }

    public override void Config(M3ElementModel model)
    {
        base.Config(model);
        if (model is M3MulticellModel multicell)
            Fillers = [.. multicell.ResolveFillers()];
    }

    public abstract override M3MulticellModel CreateModelInstance();

    public override M3MulticellModel ToModel()
    {
        var model = (M3MulticellModel)base.ToModel();
        model.Fillers = [.. Fillers];
        return model;
    }
}
