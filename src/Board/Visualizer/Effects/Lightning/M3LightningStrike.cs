using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Lightning;

/// <summary>One bolt, from where the effect stands to a target.</summary>
public abstract class M3LightningStrike : M3EffectView
{
    public override float Duration { get; set; }

    /// <summary>In the world.</summary>
    public virtual Vector3 Target { get; set; }
}
