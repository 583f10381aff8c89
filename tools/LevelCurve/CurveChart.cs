/*
 * Builds an SVG chart as an XML tree from the measured levels. Draw works out the size, then
 * gathers axes, legend, bands, line and dots into one root element. X and Y turn a level's number
 * and a percentage into pixels, and the parts of the plot share them, so a change of scale belongs
 * there. Shape and With create and fill the elements.
 */
using System.Xml.Linq;

namespace Zentor.LevelCurve;

/// <summary>Draws the share of games won, level by level, over the band that each level should keep to.</summary>
internal static class CurveChart
{
    private const int Margin = 48;
    /// <summary>
    /// Also the width of a band's stroke, so the bands of neighbouring levels touch without
    /// overlapping.
    /// </summary>
    private const int PixelsPerLevel = 14;
    private const int PixelsPerPercent = 3;
    private const int PercentsPerLine = 25;
    private const int LevelsPerLabel = 5;
    private const int Gap = 8;
    private const int Baseline = 4;
    private const int LegendStep = 90;
    private const string Ink = "#33415c";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Gives the legend its entries too. A difficulty missing here would make Band and Dot throw.
    /// </summary>
    private static readonly Dictionary<LevelDifficulty, string> Colors = new()
    {
        [LevelDifficulty.Normal] = "#1f86d0",
        [LevelDifficulty.Hard] = "#8a3ad6",
        [LevelDifficulty.SuperHard] = "#e0492f",
    };

    public static XElement Draw(List<MeasuredLevel> levels)
    {
        // One step is left free after the last level: for 100 levels, right is 48 + 101 * 14 =
        // 1462. The height is 348 + 48 = 396.
        var (right, height) = (X(levels.Count + 1), Y(0) + Margin);
        // The line joins the points in list order, so the levels must come sorted by number.
        var points = string.Join(' ', levels.Select(level => $"{X(level.Number)},{Y(level.WinPercent)}"));
        // SVG paints later elements over earlier ones, so the order matters: background, axes and
        // legend, bands, line, and the dots on top.
        return Shape(
                "svg",
                ("viewBox", $"0 0 {right + Margin} {height}"),
                ("font-family", "sans-serif"),
                ("font-size", 13)
            )
            .With([
                Shape("rect", ("width", right + Margin), ("height", height), ("fill", "white")),
                .. Axes(right, levels),
                .. Legend(right),
                .. levels.Select(Band),
                Shape("polyline", ("points", points), ("fill", "none"), ("stroke", Ink)),
                .. levels.Select(level => Dot(X(level.Number), Y(level.WinPercent), level.Level.Difficulty)),
            ]);
    }

    /// <summary>
    /// Levels count from 1, so level 1 stands at 62, one step right of the axis at 48.
    /// </summary>
    private static int X(int number) => Margin + number * PixelsPerLevel;

    /// <summary>
    /// SVG's y grows downwards, hence the subtraction: 100% is at 48, 50% at 198 and 0% at 348.
    /// </summary>
    private static int Y(int percent) => Margin + (100 - percent) * PixelsPerPercent;

    private static IEnumerable<XElement> Axes(int right, List<MeasuredLevel> levels)
    {
        for (var percent = 0; percent <= 100; percent += PercentsPerLine)
        {
            yield return Shape("path", ("d", $"M{Margin} {Y(percent)}H{right}"), ("stroke", "#dde2ea"));
            yield return Text($"{percent}%", Margin - Gap, Y(percent), "end");
        }

        // Labels only levels 5, 10, 15 and so on, as a number under each 14-pixel step would be
        // crowded.
        foreach (var level in levels.Where(level => level.Number % LevelsPerLabel == 0))
            yield return Text($"{level.Number}", X(level.Number), Y(0) + 2 * Gap, "middle");
    }

    private static IEnumerable<XElement> Legend(int right)
    {
        yield return Text("Games won by the greedy player, and each level's band", Margin, Margin / 2, "start");
        foreach (var (place, difficulty) in Colors.Keys.Index())
        {
            // Counts back from the right edge: with three colours the entries start 270, 180 and
            // 90 pixels before it.
            var x = right - (Colors.Count - place) * LegendStep;
            yield return Dot(x, Margin / 2, difficulty);
            yield return Text($"{difficulty}", x + Gap, Margin / 2, "start");
        }
    }

    /// <summary>
    /// A single vertical line from the least to the most percentage, made into a bar by its thick
    /// stroke and faint enough for the grid to show through.
    /// </summary>
    private static XElement Band(MeasuredLevel level) =>
        Shape(
            "path",
            ("d", $"M{X(level.Number)} {Y(level.Band.LeastPercent)}V{Y(level.Band.MostPercent)}"),
            ("stroke", Colors[level.Level.Difficulty]),
            ("stroke-width", PixelsPerLevel),
            ("opacity", 0.15)
        );

    private static XElement Dot(int x, int y, LevelDifficulty difficulty) =>
        Shape("circle", ("cx", x), ("cy", y), ("r", Gap / 2), ("fill", Colors[difficulty]));

    /// <summary>
    /// SVG places text by its baseline, so it is lowered by 4 pixels to look centred on the given
    /// middle.
    /// </summary>
    private static XElement Text(string text, int x, int middle, string anchor) =>
        Shape("text", ("x", x), ("y", middle + Baseline), ("text-anchor", anchor), ("fill", Ink)).With([text]);

    /// <summary>
    /// The element's name needs the SVG namespace, or viewers would not draw it; the attributes
    /// carry none. XAttribute writes numbers the same way in any culture, so 0.15 keeps its point.
    /// </summary>
    private static XElement Shape(string name, params (string Name, object Value)[] attributes) =>
        new(Svg + name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));

    /// <summary>
    /// Changes the given shape and returns it, so that calls can be chained. Strings in the content
    /// become text, and elements become children.
    /// </summary>
    private static XElement With(this XElement shape, object[] content)
    {
        shape.Add(content);
        return shape;
    }
}
