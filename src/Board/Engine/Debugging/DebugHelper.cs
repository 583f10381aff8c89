using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine.Debugging;

/// <summary>The developer overlay that the cheat key F10 attaches to an engine.</summary>
public sealed class DebugHelper : Component
{
    public M3EngineLine? engine { get; private set; }

    public void Initialize(M3EngineLine engine) => this.engine = engine;
}
