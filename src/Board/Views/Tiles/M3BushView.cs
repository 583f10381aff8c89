namespace Zentor.Board.Views.Tiles;

/// <summary>A shrub that spreads and can be cut down.</summary>
public sealed class M3BushView : ShrubViewBase
{
    protected override string baseName => "shrub";

    public override void UpdateVisual(int lives, TileConnections around)
    {
        base.UpdateVisual(lives, around);
        DrawShadow(shown: around.Top || !around.Left, isLong: around.Top);
    }
}
