/*
 * Holds a wall's edge, lives and whether it can be destroyed, and moves them together when
 * copying, loading, resetting and saving.
 */
namespace Zentor.Board.Model.Cells;

/// <summary>A wall on the top edge of its cell when it is horizontal, otherwise on the left edge.</summary>
public sealed class M3Wall : M3Entity
{
    public bool horizontal;
    public bool isDestroyable;
    public int lives;

    public M3Wall() { }

    public M3Wall(M3Wall wall)
        : base(wall) => (horizontal, isDestroyable, lives) = (wall.horizontal, wall.isDestroyable, wall.lives);

    public void Config(M3WallModel model)
    {
        base.Config(model);
        (horizontal, isDestroyable, lives) = (model.IsHorizontal, model.IsDestroyable, model.Lives);
    }

    /// <summary>
    /// A reset wall has 1 life, whereas one from the empty constructor starts with 0.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        (horizontal, isDestroyable, lives) = (false, false, 1);
    }

    public override M3WallModel CreateModelInstance() => new();

    public override M3WallModel ToModel()
    {
        // The record is created by the override above, so the cast succeeds.
        var model = (M3WallModel)base.ToModel();
        (model.IsHorizontal, model.IsDestroyable, model.Lives) = (horizontal, isDestroyable, lives);
        return model;
    }
}
