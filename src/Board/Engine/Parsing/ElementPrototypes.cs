namespace Zentor.Board.Engine.Parsing;

/// <summary>Makes the elements of a live board from those of a tier, which stay untouched for the next attempt.</summary>
internal static class ElementPrototypes
{
    /// <summary>Copies an element with all that its kind carries. A heart's copy comes with a pair of its own.</summary>
    public static M3Element CopyForPlay(M3Element prototype)
    {
        var copy = prototype switch
        {
            BigSouvenirElement souvenir => new BigSouvenirElement(souvenir),
            MatchAroundWholeElement whole => new MatchAroundWholeElement(whole),
            FreezerElement freezer => new FreezerElement(freezer),
            ColorizedMatchAroundElement colorized => new ColorizedMatchAroundElement(colorized),
            M3FireworksElement fireworks => new M3FireworksElement(fireworks),
            M3SnowGeneratorElement generator => new M3SnowGeneratorElement(generator),
            M3SpringElement spring => new M3SpringElement(spring),
            MatchAroundElement piece => new MatchAroundElement(piece),
            M3CupcakeElem cupcake => CopyCupcake(cupcake),
            M3MoldElem mold => CopyMold(mold),
            M3HeartsElem heart => CopyHeart(heart),
            _ => new M3Element(prototype),
        };
        if (copy is not M3MulticellElement)
            copy.isPredefined = true;
        return copy;
    }

    private static M3CupcakeElem CopyCupcake(M3CupcakeElem prototype)
    {
        var cupcake = new M3CupcakeElem();
        cupcake.ConfigCupcake(prototype);
        return cupcake;
    }

    private static M3MoldElem CopyMold(M3MoldElem prototype)
    {
        var mold = new M3MoldElem();
        mold.ConfigMold(prototype);
        return mold;
    }

    private static M3HeartsElem CopyHeart(M3HeartsElem prototype)
    {
        var heart = new M3HeartsElem();
        heart.ConfigHearts(prototype);
        heart.CalcHeartWayAlignment();
        heart.PairedHeart.isPredefined = true;
        return heart;
    }
}
