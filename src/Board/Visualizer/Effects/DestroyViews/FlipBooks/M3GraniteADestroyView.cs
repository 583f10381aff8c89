using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>Chips off a granite block that still stands.</summary>
public sealed class M3GraniteADestroyView : M3SingleBodyDestroyView
{
    public void SetColor(Color color) => bodyAnim.Sprite.Color = color;
}
