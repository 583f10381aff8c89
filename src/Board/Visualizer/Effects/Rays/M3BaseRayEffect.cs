using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Rays;

/// <summary>The head of a line bonus. The visualizer flies it across the board and reports it finished.</summary>
public class M3BaseRayEffect : M3Effect
{
    /// <summary>The flight, kept here so that it dies when the ray returns to the pool.</summary>
    [NotCopied]
    public virtual Sequence? MoveSequence { get; set; }

    public virtual void SetEmittersActive(bool active) { }

    protected override void OnSpawned()
    {
        base.OnSpawned();
        MoveSequence = null;
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        MoveSequence?.Kill();
        MoveSequence = null;
    }
}
