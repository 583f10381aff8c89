/*
 * Checks the sources that hand out levels by index from a pack or a mode, and the routine that
 * loads a single level. Package registers text under an asset path, LevelText makes the text of a
 * level that has only a name set, and Await on the headless game runs the asynchronous calls to
 * their end. Object identity shows what is cached, and the tests tell apart whether a level that
 * cannot be had comes back as null or as an exception.
 */
using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Routines;
using Zentor.Board.Model.Sources;

namespace Zentor.Board.Tests.Model;

public sealed class LevelSourceTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheGamesSourceCachesOnlyLevelsThatItCouldRead()
    {
        Package("good", LevelText("good"));
        Package("broken", "{");
        AssetLibrary.Register(
            AssetLevelsManager.DefaultPackAssetPath,
            () => new LevelPackContainer { Levels = ["good", "broken", "missing"] }
        );
        var source = new AssetLevelsManager();
        M3LevelModel? Get(int index) => _game.Await(source.GetLevelAsync(LevelsManagerBase.DefaultPack, index));

        var good = Get(0);

        Assert.Equal("good", good?.Name);
        Assert.ThrowsAny<JsonException>(() => Get(1));
        // The second request fails like the first, so the failure was not cached, not even as a
        // null.
        Assert.ThrowsAny<JsonException>(() => Get(1));
        Assert.Null(Get(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Get(3));
        Assert.Same(good, Get(0));
    }

    [Fact]
    public void ALevelReadAheadIsTheOneThatTheRequestWouldHaveRead()
    {
        Package("good", LevelText("good"));
        Package("broken", "{");
        Package("changed", LevelText("before"));
        AssetLibrary.Register(
            AssetLevelsManager.DefaultPackAssetPath,
            () => new LevelPackContainer { Levels = ["good", "broken", "changed", "missing"] }
        );
        var source = new AssetLevelsManager();
        _game.Await(source.PreloadAsync());
        var prepared = new List<M3LevelModel>();
        M3LevelModel? Get(int index)
        {
            // What preparing throws stays with the read-ahead.
            source.ReadAhead(
                LevelsManagerBase.DefaultPack,
                index,
                level =>
                {
                    prepared.Add(level);
                    throw new InvalidDataException("Not playable.");
                }
            );
            // The text changes after the read-ahead has taken the old one and before the request,
            // which must then read again and not hand out the level that was prepared.
            if (index == 2)
                Package("changed", LevelText("after"));
            return _game.Await(source.GetLevelAsync(LevelsManagerBase.DefaultPack, index));
        }

        var good = Get(0);

        // The request returns the very object that was read ahead, although preparing it threw,
        // and the callback ran just once for it.
        Assert.Same(prepared.Single(), good);
        Assert.ThrowsAny<JsonException>(() => Get(1));
        Assert.Same(good, Get(0));
        // Tuple items are evaluated from left to right, so Get(2) has already added its level to
        // the list when prepared.Last() is read.
        Assert.Equal(("after", "before"), (Get(2)?.Name, prepared.Last().Name));
        Assert.Null(Get(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Get(4));
    }

    [Fact]
    public void APackFileNamesItsLevels()
    {
        Package("Levels/Packs/main", """{"Name":"main","Levels":["first"]}""");
        Package("Levels/Levels/first", LevelText("first"));
        var source = new PackLevelsManager();

        // GetLevel answers at once and cannot wait for a read, so the pack and its levels are
        // loaded first.
        _game.Await(source.PreloadAsync());

        Assert.Equal("first", source.GetLevel("main", 0)?.Name);
        Assert.Same(source.GetLevel("main", 0), source.GetLevel("main", 0));
        // Past the end of a pack this source gives null, where AssetLevelsManager throws.
        Assert.Null(source.GetLevel("main", 1));
    }

    [Fact]
    public void ACollectionServesEachModeByItsExactName()
    {
        Package("Levels/MatchLevels", $$"""{"default":[{{LevelText("main")}}],"lotd":[{{LevelText("daily")}}]}""");
        var source = new CommonLevelsManager();

        _game.Await(source.PreloadAsync());

        Assert.Equal(("main", "daily"), (source.GetLevel(0)?.Name, source.GetLevel("lotd", 0).Name));
        // Names of modes are case-sensitive. The call without a mode found its level under
        // "default", but "Default" is unknown and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => source.GetLevel("Default", 0));
    }

    [Fact]
    public void ARoutineHandsOverTheSavedLevelOrNothing()
    {
        using var folder = new TemporaryFolder();
        _game.Await(
            LevelsUtils.SaveLevelAsync(
                LevelLocation.File,
                folder.Combine("saved"),
                new M3Level { levelName = "saved" }.ToModel()
            )
        );
        Package("broken", "{");
        var names = new List<string?>();

        _game.Await(
            Routine
                .Start(
                    LevelsUtils.LoadLevelRoutine(
                        LevelLocation.File,
                        folder.Combine("saved"),
                        level => names.Add(level?.Name)
                    )
                )
                .Completion
        );
        // Broken text does not make the routine fail: the callback still runs and gets null. The
        // list shows that, because a callback that was skipped would leave it one entry short.
        _game.Await(
            Routine
                .Start(LevelsUtils.LoadLevelRoutine(LevelLocation.Resources, "broken", level => names.Add(level?.Name)))
                .Completion
        );

        Assert.Equal(["saved", null], names);
    }

    private static string LevelText(string name) =>
        LevelsUtils.SerializeLevel(new M3Level { levelName = name }.ToModel());

    /// <summary>
    /// Registering a path a second time replaces its text, which the read-ahead test relies on.
    /// </summary>
    private static void Package(string path, string text) => AssetLibrary.Register(path, () => new TextAsset(text));
}
