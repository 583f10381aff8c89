namespace Zentor.Board.Model.Elements;

/// <summary>A trait that an element carries on top of its kind.</summary>
public enum M3ModifierKind
{
    None = 0,
    Bush = 1,
    Clouds = 2,
    ColorChanger = 3,
    GroupColor = 4,
}
