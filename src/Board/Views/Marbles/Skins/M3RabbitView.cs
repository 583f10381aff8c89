/*
 * Overrides the name alone; the base does all the animating.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The rabbit marble.</summary>
public sealed class M3RabbitView : M3NativeMarbleView
{
    public override string MarbleName => "rabbit";
}
