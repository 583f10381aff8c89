/*
 * Behaves as the base marble does, under its own name.
 */
namespace Zentor.Board.Views.Marbles.Skins;

/// <summary>The coin marble.</summary>
public sealed class M3CoinView : M3NativeMarbleView
{
    public override string MarbleName => "coin";
}
