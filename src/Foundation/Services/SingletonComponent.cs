using System.Reflection;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;

namespace Quorvel.Services;

/// <summary>The one component of its type, created on first use on an object of its own that outlives scene loads.</summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>, new()
{
    /// <summary>Not yet set while the component's own creation callbacks run. A destroyed one is not replaced.</summary>
    public static T Instance
    {
        get
        {
            var slot = Runtime.Current.Module<Slot>();
            if (!slot.IsInitialized)
                Create(slot);
            return slot.Component;
        }
    }

    /// <summary>Runs once, right after the component has been created.</summary>
    protected virtual void Initialize() { }

    private static void Create(Slot slot)
    {
        // Set first, so that a read from inside the creation makes no second object.
        slot.IsInitialized = true;
        var name =
            typeof(T).GetCustomAttribute<SingletonComponentAttribute>()?.ObjectName ?? $"{typeof(T).Name} Instance";
        slot.Component = Stage.KeptScene.Add(name).Add<T>();
        slot.Component.Initialize();
    }

    private sealed class Slot
    {
        public bool IsInitialized { get; set; }
        public T Component { get; set; } = null!;
    }
}
