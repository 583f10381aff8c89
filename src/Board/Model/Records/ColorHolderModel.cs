namespace Zentor.Board.Model.Records;

/// <summary>The file form of a multicell element that holds colours.</summary>
public abstract class ColorHolderModel : M3MulticellModel
{
    public abstract M3Color[] Content { get; set; }

    public override ColorHolderModel Clone()
    {
        var copy = (ColorHolderModel)base.Clone();
        copy.Content = Content.ToArray();
        return copy;
    }
}
