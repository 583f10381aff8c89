/*
 * Maps a kind to the class that holds its state, and turns a saved model into a ready element by
 * creating it from its kind and then configuring it. A new element class with its own state needs
 * an arm here, or its kind is built as a plain M3Element.
 */
namespace Zentor.Board.Model.Elements;

/// <summary>Makes elements of the class that carries their kind.</summary>
public static class ElementFactory
{
    public static M3Element Create(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.BigSouvenir => new BigSouvenirElement(),
            M3ElementKind.Fireworks => new M3FireworksElement(),
            M3ElementKind.Heart => new M3HeartsElem(),
            M3ElementKind.HeartPair => new M3HeartPair(),
            M3ElementKind.Cupcake => new M3CupcakeElem(),
            M3ElementKind.Mold => new M3MoldElem(),
            M3ElementKind.MatchAround => new MatchAroundElement(),
            M3ElementKind.MatchAroundWhole => new MatchAroundWholeElement(),
            M3ElementKind.Freezer => new FreezerElement(),
            M3ElementKind.SnowGenerator => new M3SnowGeneratorElement(),
            M3ElementKind.Spring => new M3SpringElement(),
            M3ElementKind.ColorizedMatchAround => new ColorizedMatchAroundElement(),
            _ => new M3Element { kind = kind },
        };

    public static M3Element Create(M3ElementModel model)
    {
        var element = Create(model.Kind);
        element.Config(model);
        // Config is virtual, so the subclass chosen by kind also reads its own part of the model.
        return element;
    }
}
