using Zentor.Board.Views.Effects;
using Zentor.Board.Views.Surface;

namespace Zentor.Board.Views.Configuration;

/// <summary>The templates of a wall and of its breaking.</summary>
public sealed class WallData
{
    public WallViewBase? View { get; set; }
    public M3DestroyView? DestroyEffect { get; set; }
}
