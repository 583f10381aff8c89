using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;

namespace Quorvel.Pools;

/// <summary>
/// Keeps returned instances of templates for reuse, the last one in first out. Every component of an instance, on
/// inactive descendants too, gets the messages "OnSpawned" and "OnDespawned" if it has a method of that name.
/// </summary>
public sealed class TemplatePool : Component
{
    private const string SpawnedMessage = "OnSpawned";
    private const string DespawnedMessage = "OnDespawned";

    private readonly Dictionary<SceneObject, Stack<SceneObject>> _poolPerTemplate = [];
    private readonly Dictionary<SceneObject, SceneObject> _templatePerInstance = [];
    private readonly Dictionary<string, SceneObject> _templateByName = [];

    /// <summary>The name that <see cref="Get(string)"/> knows the pool by; left blank, it is the object's.</summary>
    public string PoolName { get; set; } = "";

    public SceneObject? DespawnContainer { get; set; }

    /// <summary>The templates that can be spawned by name from the start.</summary>
    public Dictionary<SceneObject, PoolItemSettings> TemplateSettings { get; set; } = [];

    private static Dictionary<string, TemplatePool> ActivePools =>
        Runtime.Current.Module<Dictionary<string, TemplatePool>>();

    public static TemplatePool Get(string poolName) =>
        ActivePools.GetValueOrDefault(poolName)
        ?? throw new ArgumentOutOfRangeException(null, $"No such pool with name '{poolName}' or pool is deactivated");

    /// <summary>An instance of the template, which may be given as its root object or as a component of that.</summary>
    public T Spawn<T>(T template)
        where T : SceneNode
    {
        var source = template.Object;
        var instance = Reuse(source) ?? source.Instantiate();
        _templateByName.TryAdd(source.Name, source);
        _templatePerInstance.Add(instance, source);
        instance.Broadcast(SpawnedMessage, includeInactive: true);
        return As<T>(instance)!;
    }

    /// <summary>The parent is set last, so "OnSpawned" handlers still see the old one.</summary>
    public T Spawn<T>(T template, SceneObject? parent, bool worldPositionStays)
        where T : SceneNode
    {
        var instance = Spawn(template);
        instance.Object.SetParent(parent, worldPositionStays);
        return instance;
    }

    public SceneObject Spawn(string templateName) =>
        TrySpawn(templateName, out var instance)
            ? instance
            : throw new ArgumentOutOfRangeException(
                nameof(templateName),
                $"No template with name '{templateName}' in pool '{PoolName}'"
            );

    public T? Spawn<T>(string templateName)
        where T : SceneNode => As<T>(Spawn(templateName));

    /// <summary>The template that <see cref="Spawn(string)"/> would copy under that name, if the pool knows one.</summary>
    public SceneObject? TemplateNamed(string templateName) => _templateByName.GetValueOrDefault(templateName);

    public bool TrySpawn(string templateName, [NotNullWhen(true)] out SceneObject? instance) =>
        TrySpawn<SceneObject>(templateName, out instance);

    /// <summary>Also false when the instance lacks the component; it stays spawned then.</summary>
    public bool TrySpawn<T>(string templateName, [NotNullWhen(true)] out T? instance)
        where T : SceneNode
    {
        instance = _templateByName.TryGetValue(templateName, out var template) ? As<T>(Spawn(template)) : null;
        return instance is not null;
    }

    /// <summary>Takes an instance back; one that is null or destroyed is ignored.</summary>
    public void Despawn(SceneNode? spawned)
    {
        if (!spawned.IsAlive())
            return;

        var instance = spawned.Object;
        if (!_templatePerInstance.Remove(instance, out var template))
            throw new ArgumentException(
                $"Attempt to despawn object with name {instance.Name} which hasn't been spawned or already despawned "
            );

        instance.Broadcast(DespawnedMessage, includeInactive: true);
        instance.SetActive(false);
        if (DespawnContainer.IsAlive())
            instance.SetParent(DespawnContainer, keepWorldPlacement: true);
        ReturnedInstancesOf(template).Push(instance);
    }

    /// <summary>Takes an instance back after this much game time, unless the pool is deactivated first.</summary>
    public void Despawn(SceneNode? spawned, float delay) => this.WaitAndRun(delay, () => Despawn(spawned));

    public void DespawnAll()
    {
        // An instance may return those inside it of its own accord, so the outermost go first.
        foreach (
            var instance in _templatePerInstance.Keys.OrderBy(Depth).ToArray().Where(_templatePerInstance.ContainsKey)
        )
        {
            if (instance.IsDestroyed)
                _templatePerInstance.Remove(instance);
            else
                Despawn(instance);
        }

        static int Depth(SceneObject instance) => instance.Parent is { } parent ? Depth(parent) + 1 : 0;
    }

    /// <summary>Destroys the returned instances.</summary>
    public void ClearPool()
    {
        foreach (var instance in _poolPerTemplate.Values.SelectMany(returned => returned))
            instance.Destroy();
        _poolPerTemplate.Clear();
    }

    /// <summary>Destroys the returned instances and forgets the spawned ones and all template names.</summary>
    public void Clear()
    {
        ClearPool();
        _templatePerInstance.Clear();
        _templateByName.Clear();
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrWhiteSpace(PoolName))
            PoolName = Object.Name;
        foreach (var template in TemplateSettings.Keys)
            _templateByName.Add(template.Name, template);
    }

    protected override void OnEnable() => ActivePools.Add(PoolName, this);

    protected override void OnDisable()
    {
        // A pool that was refused for its name must not take the rightful one out with it.
        if (ActivePools.GetValueOrDefault(PoolName) == this)
            ActivePools.Remove(PoolName);
    }

    private static T? As<T>(SceneObject instance)
        where T : SceneNode => instance as T ?? instance.Get<T>();

    private SceneObject? Reuse(SceneObject template)
    {
        var returned = ReturnedInstancesOf(template);
        while (returned.TryPop(out var instance))
        {
            // Without a container, a returned instance dies with the parent that it was left under.
            if (instance.IsDestroyed)
                continue;
            instance.SetActive(true);
            return instance;
        }
        return null;
    }

    private Stack<SceneObject> ReturnedInstancesOf(SceneObject template)
    {
        if (!_poolPerTemplate.TryGetValue(template, out var returned))
            _poolPerTemplate[template] = returned = [];
        return returned;
    }
}
