namespace Zentor.Board.Model.Levels;

/// <summary>The colours that a tier's random marbles may take.</summary>
public sealed class ColorCollection : WeightedCollection<M3Color>
{
    public ColorCollection() { }

    public ColorCollection(IEnumerable<Weighted<M3Color>> entries)
        : base(entries) { }

    public override void Add(M3Color value, int weight) => Add(new ColorData(value, weight));

    public override ColorCollection Clone() => new(this);
}
