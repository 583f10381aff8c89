using Quorvel.Platform.Assets;

namespace Quorvel.GameEvents;

/// <summary>An event as an asset, through which scene objects react to each other without references between them.</summary>
public sealed class GameEventObject : Asset
{
    private readonly List<GameEventListener> _eventListeners = [];

    public GameEventObject() => Name = "GameEvent";

    public void RegisterListener(GameEventListener listener)
    {
        if (!_eventListeners.Contains(listener))
            _eventListeners.Add(listener);
    }

    public void UnregisterListener(GameEventListener listener) => _eventListeners.Remove(listener);

    /// <summary>Calls the listeners, the newest first; a response may unregister any of them.</summary>
    public void Raise(GameEventData? data = null)
    {
        foreach (var listener in Enumerable.Reverse(_eventListeners).Where(_eventListeners.Contains))
            listener.OnEventRaised(data);
    }
}
