using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Configuration;

/// <summary>The pieces that one look of a mold is put together from.</summary>
public sealed class M3MoldTheme : Asset
{
    public Sprite? Whole { get; set; }
    public Sprite? Inner { get; set; }
    public Sprite? OpenTop { get; set; }
    public Sprite? OpenLeftAndTop { get; set; }
    public Sprite? TopBottomShaded { get; set; }
    public Sprite? LeftShaded { get; set; }
    public Sprite? MoldSilhouette { get; set; }

    /// <summary>Whether the pieces below are drawn, along the mold's top edge.</summary>
    public bool UseVolume { get; set; }

    public Sprite? TopLeftAndTopRightVolume { get; set; }
    public Sprite? TopLeftVolume { get; set; }
    public Sprite? TopRightVolume { get; set; }
    public Sprite? OnlySelfVolume { get; set; }
    public Sprite? StraightVolume { get; set; }
    public Sprite? TopLeftToEmptyRightVolume { get; set; }
    public Sprite? TopRightToEmptyLeftVolume { get; set; }
    public Sprite? EmptyRightVolume { get; set; }
    public Sprite? EmptyLeftVolume { get; set; }
}
