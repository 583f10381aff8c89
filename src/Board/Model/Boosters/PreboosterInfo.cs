using Quorvel.Platform.Rendering;

namespace Zentor.Board.Model.Boosters;

/// <summary>The icons of a prebooster when it is available and when it is not.</summary>
public sealed class PreboosterInfo
{
    public Sprite? Icon { get; set; }
    public Sprite? IconGrayscale { get; set; }
}
