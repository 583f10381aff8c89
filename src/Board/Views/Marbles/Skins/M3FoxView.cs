/*
 * Changes nothing but the name that the base marble exposes.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The fox marble.</summary>
public sealed class M3FoxView : M3NativeMarbleView
{
    public override string MarbleName => "fox";
}
