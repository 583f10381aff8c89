/*
 * Names the wall's frame from its direction and damage, and keeps the tweens added to it so that
 * they are killed when it is despawned.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Surface;

/// <summary>A wall whose frame is named for its direction and for how damaged it is.</summary>
public sealed class M3WallView : WallViewBase
{
    private const int BrokenStage = 4;

    private readonly RunningTweens tweens = new();

    public FlipBookSprite wallSprite { get; set; } = null!;

    public override void UpdateWall(bool isHorizontal, bool isDestroyable, int lives)
    {
        var frame = isHorizontal ? "wall_hor" : "wall_vert";
        // The stage rises as lives fall: a horizontal wall with 3 lives shows wall_hor_destr_1,
        // and with 0 wall_hor_destr_4.
        wallSprite.SetFrame(isDestroyable ? $"{frame}_destr_{BrokenStage - lives}" : frame);
    }

    public void AddTween(Tween tween) => tweens.Add(tween);

    public override void OnSpawned()
    {
        Object.LocalScale = Vector3.One;
        tweens.Clear();
    }

    public override void OnDespawned() => tweens.KillAll();
}
