namespace Zentor.Board.Engine.Debugging;

/// <summary>A panel on which a match rule explains its choices to a level designer.</summary>
public interface IOnscreenLogger
{
    void Log(string message);

    /// <summary>Shows a named value, replacing the earlier one of that name.</summary>
    void SetValue(string name, object value);
}
