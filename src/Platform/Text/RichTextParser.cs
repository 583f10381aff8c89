/*
 * Turns tagged text into spans, each with the format in force where it stands. A parser serves one
 * Parse call: Read walks the matched tags from left to right, adds the text between them and hands
 * each tag to Open or Close. Those two keep the list of open effects, from which Format is worked
 * out for each span. With rich text off in the style, no tag is matched and the text stays whole.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Text;

/// <summary>Splits tagged text into spans. Whatever is not a well-formed, known tag is kept as text.</summary>
internal sealed partial class RichTextParser
{
    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["red"] = "#FF0000",
        ["green"] = "#00FF00",
        ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00",
        ["orange"] = "#FF8000",
    };

    private readonly TextStyle _style;
    private readonly List<(string Name, Func<SpanFormat, SpanFormat> Apply)> _open = [];
    private readonly List<TextSpan> _spans = [];

    private RichTextParser(TextStyle style) => _style = style;

    [GeneratedRegex("""<(?<close>/)?(?<name>[a-z]+)(?:(?: name)?="?(?<value>[^<>"]+)"?)?>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag { get; }

    /// <summary>
    /// Effects apply in the order they were opened, so the latest color or size wins; a size
    /// replaces the one around it and does not multiply it.
    /// </summary>
    private SpanFormat Format => _open.Aggregate(SpanFormat.Of(_style), (format, tag) => tag.Apply(format));

    public static List<TextSpan> Parse(string text, TextStyle style) => new RichTextParser(style).Read(text);

    private List<TextSpan> Read(string text)
    {
        var position = 0;
        for (var tag = _style.RichText ? Tag.Match(text) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            AddText(text[position..tag.Index]);
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            var understood = tag.Groups["close"].Success ? Close(name) : Open(name, tag.Groups["value"].Value);
            // A refused tag leaves the position at its own start, so it goes out with the text
            // that follows: "a<x>b" gives "a", then "<x>b".
            position = understood ? tag.Index + tag.Length : tag.Index;
        }
        AddText(text[position..]);
        return _spans;
    }

    private void AddText(string text)
    {
        // Sprite names do not pass through here, so they keep their case.
        if (text.Length > 0)
            _spans.Add(
                new TextSpan(_style.FontStyle.HasFlag(FontStyles.UpperCase) ? text.ToUpperInvariant() : text, Format)
            );
    }

    private bool Open(string name, string value)
    {
        if (name == "br")
            AddText("\n");
        else if (name == "sprite" && value.Length > 0)
            _spans.Add(new TextSpan(value, Format, IsSprite: true));
        else if (EffectOf(name, value) is { } effect)
            _open.Add((name, effect));
        else
            return false;
        return true;
    }

    private bool Close(string name)
    {
        // The latest tag of that name closes even if others opened after it, and those stay in
        // force.
        var index = _open.FindLastIndex(tag => tag.Name == name);
        if (index >= 0)
            _open.RemoveAt(index);
        // A stray closing tag of these names is swallowed; one of another name stays as text.
        return name is "b" or "i" or "color" or "size";
    }

    private Func<SpanFormat, SpanFormat>? EffectOf(string name, string value) =>
        name switch
        {
            "b" => format => format.Bolder,
            "i" => format => format with { Italic = true },
            "color" when ParseColor(value) is { } color => format => format with { Color = color },
            "size" when ParseScale(value) is > 0f and var scale => format => format with { Scale = scale },
            _ => null,
        };

    /// <summary>
    /// At a style size of 40, both "50%" and "20" give 0.5. Zero marks an unusable value, for which
    /// EffectOf refuses the tag.
    /// </summary>
    private float ParseScale(string value) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && float.IsFinite(size)
            ? size / (value.EndsWith('%') ? 100f : _style.Size)
            : 0f;

    private static Color? ParseColor(string value) =>
        Color.TryParse(NamedColors.GetValueOrDefault(value, value), out var color) ? color : null;
}
