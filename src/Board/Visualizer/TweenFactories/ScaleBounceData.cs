namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>One step of a squash: the scale to reach under vertical gravity, and the pause after it.</summary>
public readonly record struct ScaleBounceData(float Duration, Vector3 Scale, float Delay = 0f);
