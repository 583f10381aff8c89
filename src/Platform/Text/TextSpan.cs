namespace Quorvel.Platform.Text;

/// <summary>A stretch of text in one format, or one inline sprite, in which case the text is its name.</summary>
internal readonly record struct TextSpan(string Text, SpanFormat Format, bool IsSprite = false);
