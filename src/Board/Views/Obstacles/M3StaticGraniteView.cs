namespace Zentor.Board.Views.Obstacles;

/// <summary>A rock that never falls.</summary>
public sealed class M3StaticGraniteView : M3NativeGraniteView;
