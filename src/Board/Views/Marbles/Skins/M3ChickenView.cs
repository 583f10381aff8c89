/*
 * Adds only a name to the shared sprite marble behaviour.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The chicken marble.</summary>
public sealed class M3ChickenView : M3NativeMarbleView
{
    public override string MarbleName => "chicken";
}
