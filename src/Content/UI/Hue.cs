using Quorvel.Platform.Numerics;

namespace Zentor.Content.UI;

/// <summary>A colour that buttons come in: the name of their art, and the outline of the text on them.</summary>
public sealed record Hue(string Name, Color Line)
{
    /// <summary>The one main action of a screen.</summary>
    public static readonly Hue Green = new("green", Color.Hex(0x12521F));
    public static readonly Hue Blue = new("blue", Color.Hex(0x12307C));

    /// <summary>Closes, gives up or counts.</summary>
    public static readonly Hue Red = new("red", Color.Hex(0x640B28));
    public static readonly Hue Orange = new("orange", Color.Hex(0x74240A));
    public static readonly Hue Purple = new("purple", Color.Hex(0x2C1064));
    public static readonly Hue Steel = new("steel", Color.Hex(0x2E3A60));
}
