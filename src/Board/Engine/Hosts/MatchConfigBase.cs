using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The port from which the engine takes its reward and score tuning at the start of each level.</summary>
public abstract class MatchConfigBase : Component
{
    public abstract MatchConfigData GetData(bool isGoldenRush);
}
