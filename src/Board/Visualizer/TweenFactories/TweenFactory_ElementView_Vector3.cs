using Zentor.Board.Views;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>A motion of an element's view along a direction, usually that of its gravity.</summary>
/// <remarks>The tween's target is the view's push transform, by which it is killed when the view is pooled.</remarks>
public abstract class TweenFactory_ElementView_Vector3 : TweenFactoryBase<M3ElementView, Vector3>;
