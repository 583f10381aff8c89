namespace Zentor.UI.Flying;

/// <summary>The ways of travel that a flight path suits.</summary>
[Flags]
public enum SplineDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
}
