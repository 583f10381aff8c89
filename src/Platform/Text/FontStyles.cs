namespace Quorvel.Platform.Text;

/// <summary>Variations applied to a whole text.</summary>
[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    UpperCase = 4,
}
