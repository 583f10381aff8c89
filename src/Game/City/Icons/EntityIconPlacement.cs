namespace Zentor.City.Icons;

/// <summary>Where over an entity of the old meta its icon sits.</summary>
public enum EntityIconPlacement
{
    Top = 0,
    Center = 1,
    AnchorOrTop = 2,
    AnchorOrCenter = 3,
}
