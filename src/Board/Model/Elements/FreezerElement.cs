/*
 * Gives the Freezer kind its own model type, while ColorHolderElement keeps the colours and copies
 * them; the model constructor starts empty and lets Config fill it in.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>A freezer that holds ice creams of the listed colours.</summary>
public sealed class FreezerElement : ColorHolderElement
{
    public FreezerElement()
        : this([]) { }

    public FreezerElement(IEnumerable<Position> fillers)
        : base(M3ElementKind.Freezer, fillers) { }

    public FreezerElement(FreezerElement elem)
        : base(elem) { }

    public FreezerElement(M3FreezerModel model)
        : this() => Config(model);

    public override M3FreezerModel CreateModelInstance() => new();
}
