using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Surface;

/// <summary>Draws a wall on the edge of a cell.</summary>
public abstract class WallViewBase : Component
{
    public abstract void UpdateWall(bool isHorizontal, bool isDestroyable, int lives);

    public virtual void OnSpawned() { }

    public virtual void OnDespawned() { }

    public virtual void AnimateDamage() { }
}
