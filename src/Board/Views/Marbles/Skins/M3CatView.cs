/*
 * Inherits all its animation and supplies only the marble's name.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The cat marble.</summary>
public sealed class M3CatView : M3NativeMarbleView
{
    public override string MarbleName => "cat";
}
