namespace Zentor.Board.Model.Levels;

/// <summary>A colour of a tier and how often it drops.</summary>
public sealed class ColorData(M3Color color, int weight = ColorData.DefaultWeight) : Weighted<M3Color>(color, weight)
{
    public M3Color Color => Value;

    public override ColorData Clone() => new(Color, Weight);
}
