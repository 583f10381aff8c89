namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>A motion of the whole board.</summary>
public abstract class TweenFactory_Visualizer : TweenFactoryBase<DravikMatchVisualizer>;
