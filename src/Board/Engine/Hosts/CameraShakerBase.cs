using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The port through which bonuses shake the board's camera.</summary>
public abstract class CameraShakerBase : Component
{
    public abstract void Animate(ShakeReason reason);

    /// <summary>Stops any running shake.</summary>
    public abstract void ResetShake();
}
