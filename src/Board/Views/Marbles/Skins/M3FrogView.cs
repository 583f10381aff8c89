/*
 * Takes every animation from the base and overrides the name.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The frog marble.</summary>
public sealed class M3FrogView : M3NativeMarbleView
{
    public override string MarbleName => "frog";
}
