/*
 * Leaves all behaviour to the base and sets the name.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The pig marble.</summary>
public sealed class M3PigView : M3NativeMarbleView
{
    public override string MarbleName => "pig";
}
