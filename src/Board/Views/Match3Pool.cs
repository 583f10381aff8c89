using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;

namespace Zentor.Board.Views;

/// <summary>The pool that every view and effect of the board comes from.</summary>
public sealed class Match3Pool
{
    public const string Name = "Match3";

    private TemplatePool? _pool;

    /// <summary>It is remembered, so that views can still be returned while their scene is being put away.</summary>
    public static TemplatePool Instance
    {
        get
        {
            var slot = Runtime.Current.Module<Match3Pool>();
            return slot._pool = slot._pool.OrNull() ?? TemplatePool.Get(Name);
        }
    }

    /// <summary>Returns an instance, if there is one, and gives the null that its owner is left with.</summary>
    public static T? Release<T>(T? instance)
        where T : SceneNode
    {
        if (instance.IsAlive())
            Instance.Despawn(instance);
        return null;
    }

    /// <summary>An instance at the origin of its parent.</summary>
    public static T SpawnUnder<T>(T template, SceneObject? parent)
        where T : SceneNode
    {
        var instance = Instance.Spawn(template, parent, worldPositionStays: false);
        instance.Object.ResetPlacement();
        return instance;
    }
}
