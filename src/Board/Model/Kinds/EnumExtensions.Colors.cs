using static Zentor.Board.Model.Kinds.M3Color;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    private static readonly M3Color[] MarbleTaskColors =
    [
        Marble2,
        Marble8,
        Marble4,
        Marble10,
        Marble9,
        Marble3,
        Marble7,
        Marble5,
        Marble6,
        Chameleon,
    ];

    public static string ToAnimationName(this M3Color color) =>
        color.FindAnimationName() ?? ThrowNotImplemented<string>($"Not defined animation name for color {color}");

    /// <summary>Null for the colours that have no clips of their own.</summary>
    public static string? FindAnimationName(this M3Color color) =>
        color switch
        {
            M3Color.Random => "random",
            Marble3 => "red",
            Marble4 => "blue",
            Marble5 => "purple",
            Marble7 => "yellow",
            Marble9 => "green",
            Marble10 => "orange",
            _ => null,
        };

    /// <summary>A marble colour's name as the log and the records say it; else its enumeration name.</summary>
    public static string ToColorName(this M3Color color) =>
        color switch
        {
            Marble3 => "Red",
            Marble4 => "Blue",
            Marble5 => "Purple",
            Marble7 => "Yellow",
            Marble9 => "Green",
            Marble10 => "Orange",
            _ => color.ToString(),
        };

    /// <summary>
    /// Steps through the colours that a marble goal can have, backward when <paramref name="dec"/> is set.
    /// </summary>
    public static M3Color NextColorForMarbleTask(this M3Color color, bool dec)
    {
        var index = Array.IndexOf(MarbleTaskColors, color);
        if (dec)
            return index > 0 ? MarbleTaskColors[index - 1] : MarbleTaskColors[^1];
        return MarbleTaskColors[(index + 1) % MarbleTaskColors.Length];
    }
}
