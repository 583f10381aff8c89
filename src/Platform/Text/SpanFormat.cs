using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Text;

/// <summary>The look of a stretch of text; without a colour of its own it takes the label's.</summary>
internal readonly record struct SpanFormat(FontWeight Weight, bool Italic, float Scale, Color? Color)
{
    public SpanFormat Bolder =>
        this with
        {
            Weight = Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.ExtraBold,
        };

    public static SpanFormat Of(TextStyle style)
    {
        var plain = new SpanFormat(style.Weight, style.FontStyle.HasFlag(FontStyles.Italic), 1f, null);
        return style.FontStyle.HasFlag(FontStyles.Bold) ? plain.Bolder : plain;
    }
}
