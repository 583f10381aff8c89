namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The red bird marble.</summary>
public sealed class M3RedBirdView : M3NativeMarbleView
{
    public override string MarbleName => "red-bird";
}
