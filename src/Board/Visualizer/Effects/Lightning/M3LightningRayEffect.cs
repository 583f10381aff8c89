using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Effects.Lightning;

/// <summary>A bolt whose body, drawn pointing right, is turned and stretched to reach its target.</summary>
public sealed class M3LightningRayEffect : M3LightningStrike
{
    private Vector3 defaultScale;

    /// <summary>Whether a longer bolt is also thicker.</summary>
    public bool ScaleWhole { get; set; }

    /// <summary>How far the body reaches unstretched.</summary>
    public float ReferenceDistance { get; set; } = 1f;

    public override Vector3 Target
    {
        get => base.Target;
        set
        {
            base.Target = value;
            // Measured on the board, which is scaled to fit the window; the body inherits that scale.
            var way = Object.ToLocal(value).XY;
            var stretch = way.Length() / ReferenceDistance;
            Body!.LocalRotation = way.Angle;
            Body.LocalScale = ScaleWhole ? defaultScale * stretch : defaultScale.WithX(defaultScale.X * stretch);
        }
    }

    protected override void OnAwakeConfig() => defaultScale = Body!.LocalScale;

    protected override void OnSpawned()
    {
        base.OnSpawned();
        Animator?.Sample(AnimationName, 0f);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        Animator?.Stop();
    }
}
