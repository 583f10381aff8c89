namespace Zentor.Board.Model.Sources;

/// <summary>A source of levels, addressed by pack name and index.</summary>
public abstract class LevelsManagerBase
{
    public const string DefaultPack = "default";

    public abstract Task<M3LevelModel?> GetLevelAsync(string packName, int index);

    public abstract M3LevelModel? GetLevel(string packName, int index);

    /// <summary>
    /// Gets a level ready ahead of the request for it, where the source can do that off the main thread, and hands it
    /// to <paramref name="prepare"/> there. Asking for the level later gives what it would have given without this.
    /// </summary>
    public virtual void ReadAhead(string packName, int index, Action<M3LevelModel>? prepare = null) { }

    /// <summary>Completes when the source is ready to hand out levels.</summary>
    public abstract Task PreloadAsync();

    public M3LevelModel? GetLevel(int index) => GetLevel(DefaultPack, index);
}
