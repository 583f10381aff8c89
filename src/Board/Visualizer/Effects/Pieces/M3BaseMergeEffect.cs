using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>A marble's picture being pulled into the place where a bonus is made.</summary>
public class M3BaseMergeEffect : M3Effect
{
    public virtual void SetSprite(Sprite? sprite) { }

    public virtual void SetMergePoint(Vector3 point) { }

    public virtual void SetGravityDistance(float distance) { }

    public virtual float GetMergeForce() => 0f;

    public virtual void SetMergeForce(float force) { }
}
