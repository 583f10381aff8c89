using Quorvel.Platform.Routines;

namespace Quorvel.Platform.Scenes;

/// <summary>Loads and unloads scenes and searches them: newer scenes first, the objects kept across loads last.</summary>
public static class Stage
{
    public static event Action<Scene> SceneLoaded
    {
        add => Directory.SceneLoaded += value;
        remove => Directory.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => Directory.SceneUnloaded += value;
        remove => Directory.SceneUnloaded -= value;
    }

    /// <summary>The loaded scenes, oldest first.</summary>
    public static IReadOnlyList<Scene> Scenes => Directory.Scenes;

    /// <summary>The objects that are kept across loads.</summary>
    public static Scene KeptScene => Directory.Kept;

    /// <summary>The scene that takes new objects without a parent.</summary>
    public static Scene ActiveScene
    {
        get => Directory.Active;
        set => Directory.Active = value;
    }

    private static SceneDirectory Directory => Runtime.Current.Module<SceneDirectory>();

    private static IEnumerable<Scene> SearchOrder => Scenes.Reverse().Append(KeptScene);

    /// <summary>Says how to build a scene. Its objects sleep until <paramref name="build"/> has returned.</summary>
    public static void Register(string name, Action<Scene> build) => Directory.Builders[name] = build;

    /// <summary>
    /// Loads the scene that the game starts in. In <paramref name="before"/> it is already the active one but still
    /// empty, so its builder can rely on the services that are set up there.
    /// </summary>
    public static Scene LoadFirst(string name, Action? before = null, Action? after = null)
    {
        var scene = ActiveScene = new Scene(name);
        if (before is not null)
            EngineLog.Guard(before);
        Directory.Activate(Directory.Fill(scene), LoadMode.Single);
        if (after is not null)
            EngineLog.Guard(after);
        return scene;
    }

    /// <summary>Builds and wakes a scene inside this call.</summary>
    public static Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        var scene = Directory.Build(name);
        Directory.Activate(scene, mode);
        return scene;
    }

    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single) => new(Directory, name, mode);

    /// <summary>Opens an empty scene beside the others.</summary>
    public static Scene CreateScene(string name)
    {
        var scene = new Scene(name);
        Directory.Activate(scene, LoadMode.Additive);
        return scene;
    }

    public static void Unload(Scene scene) => Directory.Unload(scene);

    public static Operation UnloadAsync(Scene scene) => Operation.NextFrame(() => Unload(scene));

    public static void KeepAcrossLoads(SceneObject root) => KeptScene.Add(root);

    public static Scene? FindScene(string name) => Scenes.LastOrDefault(scene => scene.Name == name);

    /// <summary>The first in the search order; some look every frame, so it makes no garbage.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        var scenes = Directory.Scenes;
        for (var i = scenes.Count - 1; i >= 0; i--)
        {
            if (scenes[i].Find<T>(includeInactive) is { } found)
                return found;
        }
        return KeptScene.Find<T>(includeInactive);
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. SearchOrder.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    /// <summary>A snapshot of every object.</summary>
    public static List<SceneObject> Objects(bool includeInactive = false) =>
        [
            .. SearchOrder
                .SelectMany(scene => scene.Roots)
                .SelectMany(root => root.SelfAndDescendants())
                .Where(found => includeInactive || found.ActiveInHierarchy),
        ];

    public static SceneObject? FindByName(string name, bool includeInactive = false) =>
        Objects(includeInactive).Find(found => found.Name == name);

    public static SceneObject? FindByTag(string tag, bool includeInactive = false) =>
        Objects(includeInactive).Find(found => found.Tag == tag);
}
