namespace Zentor.GameFlow.Match;

/// <summary>The level editor, as a match that it is play-testing sees it.</summary>
public interface ILevelLibrary
{
    /// <summary>Ends the play-test and returns to editing; with <paramref name="sync"/>, within this call.</summary>
    void StopLevel(bool sync);
}
