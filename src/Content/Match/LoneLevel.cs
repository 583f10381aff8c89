using System.Collections;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Randomness;
using Zentor.Board.Model.Sources;

namespace Zentor.Content.Match;

/// <summary>Plays a level file on a board that has no game around it.</summary>
public static class LoneLevel
{
    /// <summary>The steps from whatever the engine was doing to the level's first move.</summary>
    /// <param name="boosts">Level-start boosts, queued as the game queues those chosen on the level's popup.</param>
    public static IEnumerator Start(
        M3EngineLine engine,
        M3Level level,
        int? seed,
        IEnumerable<LevelPrebooster>? boosts = null
    )
    {
        engine.CacheLevelKindAndIndexFromUserData();
        yield return engine.StopM3Engine();
        if (seed is { } chosen)
            M3EngineRandom.Instance.SetSeed(chosen);
        yield return engine.OpenNewLevel(level, fromConstructor: false);
        foreach (var boost in boosts ?? [])
            engine.EnqueuePrebooster(boost);
        yield return engine.RunLevel();
        engine.LetPlayerPlay(neddChangeInputState: true, needToShowTooltips: true);
    }

    /// <summary>Reads a level file. One that is malformed throws, with the reason.</summary>
    public static M3Level Read(string file)
    {
        var level = new M3Level();
        level.Config(LevelsUtils.DeserializeLevel(LevelsUtils.LoadRaw(LevelLocation.File, file)));
        if (level.EnumerateTiers().SelectMany(TierFlaws.Of).FirstOrDefault() is { } flaw)
            throw new InvalidDataException(flaw);

        return M3EngineLine.IsTierPlayable(level.firstTier)
            ? level
            : throw new InvalidDataException("The first tier has no cells.");
    }
}
