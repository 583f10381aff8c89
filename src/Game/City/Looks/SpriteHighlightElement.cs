using Quorvel.Platform.Rendering;
using Zentor.UI.Framework.Highlighting;

namespace Zentor.City.Looks;

/// <summary>Lets a sprite be cut out of the <see cref="WorldHighlighter"/>'s tint in a shape other than its own.</summary>
public sealed class SpriteHighlightElement : HighlightElement
{
    public Sprite? MaskSprite { get; set; }
}
