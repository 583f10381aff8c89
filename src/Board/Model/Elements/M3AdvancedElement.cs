namespace Zentor.Board.Model.Elements;

/// <summary>An element with state of its own, whose class fixes its kind.</summary>
public abstract class M3AdvancedElement : M3Element
{
    protected M3AdvancedElement(M3ElementKind kind) => this.kind = kind;

    protected M3AdvancedElement(M3Element elem)
        : base(elem) { }

    public override void Reset()
    {
        var ownKind = kind;
        base.Reset();
        kind = ownKind;
    }
}
