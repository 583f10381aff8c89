using Quorvel.Platform.Scenes;

namespace Quorvel.GameEvents;

/// <summary>Runs a response whenever a game event is raised while the component is enabled.</summary>
public sealed class GameEventListener : Component
{
    public GameEventObject Event { get; set; } = null!;
    public GameEventCaller? ResponseWithEventData { get; set; }

    public void OnEventRaised(GameEventData? data) => ResponseWithEventData?.Invoke(data);

    protected override void OnEnable() => Event.RegisterListener(this);

    protected override void OnDisable() => Event.UnregisterListener(this);
}
