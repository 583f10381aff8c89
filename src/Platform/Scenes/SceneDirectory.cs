namespace Quorvel.Platform.Scenes;

/// <summary>The state behind <see cref="Stage"/>: how to build each scene, and which are loaded.</summary>
internal sealed class SceneDirectory
{
    private Scene? _active;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public Dictionary<string, Action<Scene>> Builders { get; } = [];

    /// <summary>Oldest first.</summary>
    public List<Scene> Scenes { get; } = [];

    /// <summary>Holds the objects that outlive every load.</summary>
    public Scene Kept { get; } = new("Kept") { IsLoaded = true };

    /// <summary>There always is one: with nothing loaded, an empty scene takes the new objects.</summary>
    public Scene Active
    {
        get => _active ??= Scenes.LastOrDefault() ?? Open(new Scene("Empty"));
        set => _active = value;
    }

    public Scene Build(string name) => Fill(new Scene(name));

    public Scene Fill(Scene scene)
    {
        if (!Builders.TryGetValue(scene.Name, out var build))
            throw new KeyNotFoundException($"There is no scene named '{scene.Name}'.");
        build(scene);
        return scene;
    }

    public void Activate(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Single)
            UnloadScenes();
        if (mode != LoadMode.Additive)
            Active = scene;
        Open(scene);
        SceneObject.RefreshActivity([.. scene.Roots]);
        EngineLog.Raise(SceneLoaded, scene);
    }

    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
            return;

        Clear(scene);
        scene.IsLoaded = false;
        Scenes.Remove(scene);
        if (_active == scene)
            _active = null;
        EngineLog.Raise(SceneUnloaded, scene);
    }

    public void UnloadAll()
    {
        UnloadScenes();
        Clear(Kept);
    }

    // The destroy callbacks run at once, so that they come before those of whatever replaces the scene.
    private static void Clear(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            root.Destroy();
        Runtime.Current.Module<ComponentScheduler>().FinishDestroys();

        // Whatever those callbacks created goes with the scene.
        foreach (var root in scene.Roots.ToArray())
            root.Destroy();
    }

    private Scene Open(Scene scene)
    {
        scene.IsLoaded = true;
        Scenes.Add(scene);
        return scene;
    }

    private void UnloadScenes()
    {
        foreach (var scene in Scenes.ToArray())
            Unload(scene);
    }
}
