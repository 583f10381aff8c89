namespace Zentor.Playtest.Moves;

/// <summary>The steps from a cell to its four neighbours.</summary>
internal static class Sides
{
    public static readonly Position[] All = [Position.Up, Position.Right, Position.Down, Position.Left];
}
