using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine.Hosts;

/// <summary>The port through which the host reports pointer events on the board.</summary>
public abstract class MatchInputBase : Component
{
    /// <summary>Starts reporting every touch start, move, end and click to the handler, in place of any earlier one.</summary>
    public abstract void Subscribe(InputHandler handler);
    public abstract void Unsubscribe();
    public abstract void SetActive(bool state);
}
