namespace Zentor.Board.Model.Elements;

/// <summary>The half of a heart that waits at the end of the way. It is saved inside its heart's record.</summary>
public sealed class M3HeartPair : M3AdvancedElement
{
    public M3HeartsElem main = null!;

    public M3HeartPair()
        : base(M3ElementKind.HeartPair) { }

    public M3HeartPair(M3HeartPair pair)
        : base(pair) => kind = M3ElementKind.HeartPair;

    /// <summary>Makes the pair of a heart, replacing the one it had.</summary>
    public M3HeartPair(M3HeartsElem mainElem)
        : this()
    {
        main = mainElem;
        mainElem.SetPair(this);
    }
}
