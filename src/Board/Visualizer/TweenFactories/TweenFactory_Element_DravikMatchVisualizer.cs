using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>A motion of an element's view that also puts something on the board.</summary>
public abstract class TweenFactory_Element_DravikMatchVisualizer
    : TweenFactoryBase<M3ElementView, DravikMatchVisualizer>;
