using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>A graphic that shows nothing and only catches the pointer.</summary>
public class HitArea : Graphic
{
    protected internal sealed override void Draw(Painter painter, Color color) { }
}
