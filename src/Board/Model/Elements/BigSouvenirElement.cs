/*
 * Fixes the kind and model type of a multicell souvenir and leaves the rest to M3MulticellElement;
 * building from a model starts with no fillers and then runs Config.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>A souvenir that covers several cells and falls as one.</summary>
public sealed class BigSouvenirElement : M3MulticellElement
{
    public BigSouvenirElement()
        : this([]) { }

    public BigSouvenirElement(IEnumerable<Position> fillers)
        : base(M3ElementKind.BigSouvenir, fillers) { }

    public BigSouvenirElement(BigSouvenirElement elem)
        : base(elem) { }

    public BigSouvenirElement(M3BigSouvenirModel model)
        : this() => Config(model);

    public override M3BigSouvenirModel CreateModelInstance() => new();
}
