/*
 * Keeps region labels in one flat array, row after row, and prints them as an aligned grid for
 * debugging.
 */
using System.Globalization;
using Zentor.Board.Model.Regions;

namespace Zentor.Board.Engine.Regions;

/// <summary>The region label of every cell; x is the column and y the row.</summary>
public sealed class Board(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Label?[] Labels { get; } = new Label[width * height];

    public string DebugView => ToString();

    /// <summary>
    /// With Width 5, (2, 1) is index 7. An x outside the row can land in a neighbouring row, so
    /// check Contains first.
    /// </summary>
    public Label? GetLabel(int x, int y) => Labels[x + y * Width];

    public void SetLabel(int x, int y, Label? label) => Labels[x + y * Width] = label;

    public bool Contains(int x, int y) => new Index2D(y, x).IsValid(Height, Width);

    public void Clear() => Array.Clear(Labels);

    public override string ToString()
    {
        var names = Labels
            .Select(label => (label?.GetRoot().Name ?? 0).ToString(CultureInfo.InvariantCulture))
            .ToList();
        // DefaultIfEmpty lets Max return 0 on an empty board instead of throwing.
        var digits = names.Select(name => name.Length).DefaultIfEmpty().Max();
        return string.Concat(
            names.Select((name, index) => name.PadLeft(digits) + ((index + 1) % Width == 0 ? " \n" : " "))
        );
    }
}
