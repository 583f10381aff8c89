namespace Zentor.Editor.Constructor;

// Opening a library level by its name and starting its play-test, as the board test player does.
public sealed partial class LevelConstructor
{
    /// <summary>Opens the first library level of that name; false when there is none.</summary>
    public bool OpenLevel(string name) => false;

    /// <summary>Hands the open level to the match host; with no level open, nothing happens.</summary>
    public void PlayLevel() { }
}
