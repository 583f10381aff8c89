using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Debugging;

namespace Zentor.Editor.Debugging;

/// <summary>The board's lines of diagnosis, on screen over a play-test. Not drawn yet: it keeps nothing.</summary>
public sealed class OnscreenLogger : Component, IOnscreenLogger
{
    public void Log(string message) { }

    public void SetValue(string name, object value) { }
}
