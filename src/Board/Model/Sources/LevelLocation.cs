namespace Zentor.Board.Model.Sources;

/// <summary>Where the text of a level lives.</summary>
public enum LevelLocation
{
    /// <summary>Among the game's packaged assets, addressed by name without extension.</summary>
    Resources = 0,

    /// <summary>At a path in the file system.</summary>
    File = 1,
}
