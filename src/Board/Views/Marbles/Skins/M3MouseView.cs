/*
 * Differs from the base marble only in its name.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The mouse marble.</summary>
public sealed class M3MouseView : M3NativeMarbleView
{
    public override string MarbleName => "mouse";
}
