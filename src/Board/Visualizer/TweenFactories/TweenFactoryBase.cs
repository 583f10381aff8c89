using Quorvel.Platform.Assets;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>A configurable recipe for one motion of a target.</summary>
public abstract class TweenFactoryBase<TTarget> : Asset
{
    public abstract Tween Create(TTarget target);

    public abstract float GetDuration();
}

/// <summary>A configurable recipe for one motion of a target, shaped by a value.</summary>
public abstract class TweenFactoryBase<TTarget, TValue> : Asset
{
    public abstract Tween Create(TTarget target, TValue value);

    public abstract float GetDuration();
}
