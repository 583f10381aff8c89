/*
 * Gives the common sprite marble a name and nothing else.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The owl marble.</summary>
public sealed class M3OwlView : M3NativeMarbleView
{
    public override string MarbleName => "owl";
}
