using System.Diagnostics.CodeAnalysis;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>What the operations of one flow have done so far.</summary>
public sealed class FlowState : IDisposable
{
    public List<LocationHandle> LoadedLocations { get; } = [];

    /// <summary>Nested locations included.</summary>
    public List<LocationHandle> UnloadedLocations { get; } = [];

    /// <summary>Values that one operation leaves for a later one.</summary>
    public Dictionary<string, object?> Flags { get; } = [];

    /// <summary>Things that must live until the flow is over.</summary>
    public List<IDisposable> IntermediateObjects { get; } = [];

    public TransitionHandle? TransitionHandle { get; set; }

    public void SetFlag<T>(string key, T value) => Flags[key] = value;

    public bool TryGetFlag<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        var flag = Flags.GetValueOrDefault(key);
        value = flag is T wanted ? wanted : default;
        return flag is T;
    }

    /// <summary>Calls each handler of the transition, if one is shown.</summary>
    public void NotifyHandlers(Action<TransitionHandler> notify)
    {
        foreach (var handler in TransitionHandle?.Handlers ?? [])
            notify(handler);
    }

    public void Dispose()
    {
        IntermediateObjects.ForEach(intermediate => intermediate.Dispose());
        IntermediateObjects.Clear();
    }
}
