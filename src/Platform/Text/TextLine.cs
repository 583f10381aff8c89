namespace Quorvel.Platform.Text;

/// <summary>A run of glyphs on one baseline. The width, in ems, leaves out trailing blanks.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale);
