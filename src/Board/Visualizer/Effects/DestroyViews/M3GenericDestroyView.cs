using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>The usual destroy view: a clip, and debris that is thrown the way the hit went.</summary>
public class M3GenericDestroyView : M3ClipDestroyView
{
    private float[] _shapeRotations = [];

    public DestroyAnimator? DestroyAnimator { get; set; }

    /// <summary>The emitters that are turned towards the impulse; they are designed for a hit that pushes upward.</summary>
    public ParticleEmitter[] Particles { get; set; } = [];

    public override void Play()
    {
        TurnParticles(GetImpulse());
        PlayToTheEnd(DestroyAnimator, DestroyAnimator.animationName);
    }

    public override void SetTintColor(M3Color color, Color tint) => SetRenderersColor(tint);

    protected override void OnCreate()
    {
        base.OnCreate();
        _shapeRotations = [.. Particles.Select(emitter => emitter.ShapeRotation)];
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        for (var i = 0; i < Particles.Length; i++)
            Particles[i].ShapeRotation = _shapeRotations[i];
    }

    private void TurnParticles(Vector3 push)
    {
        if (push == Vector3.Zero)
            return;
        foreach (var emitter in Particles)
            emitter.ShapeRotation = MathF.Atan2(push.X, push.Y) * Scalar.RadiansToDegrees;
    }
}
