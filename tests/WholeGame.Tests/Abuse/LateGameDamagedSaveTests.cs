using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Saves;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>A spoilt file late in the game costs nothing of the town hall, nor anything before it.</summary>
public abstract class LateGameDamagedSaveTests(LateGameInstallation played)
{
    /// <summary>Set to "all", every file of every late save is spoilt in every way.</summary>
    private const string EveryWayVariable = "ZENTOR_LATE_DAMAGE";

    private static readonly bool IsEveryWayAsked = Environment.GetEnvironmentVariable(EveryWayVariable) == "all";

    /// <summary>
    /// Each file of the late save, spoilt in each way that fits it. Unless every way is asked, only the profile, the
    /// state, the town's and the last two buildings' worlds and their settings are, on the town hall's second day and
    /// inside the old meta's town hall; each other file, and each at the story's end, is spoilt in one way, a different
    /// one from the file before it, so that a run of the whole suite stays short.
    /// </summary>
    protected static TheoryData<string, Damage> EachFileAndDamageAt(LateSave late)
    {
        var data = new TheoryData<string, Damage>();
        var files = LateGameInstallation.Files(late);
        for (var index = 0; index < files.Length; index++)
        {
            var file = files[index];
            Damage[] ways =
            [
                // A file that never ends meets the same readers as the first level's files do.
                .. Enum.GetValues<Damage>()
                    .Where(damage =>
                        damage != Damage.Endless && (damage != Damage.Nulls || PlayedInstallation.IsJson(file))
                    ),
            ];
            if (IsEveryWayAsked || LateGameInstallation.SpoiltEveryWay(late).Contains(file))
                foreach (var damage in ways)
                    data.Add(file, damage);
            else
                data.Add(file, ways[index % ways.Length]);
        }
        return data;
    }

    protected void SpoilAndStart(string file, Damage damage)
    {
        var late = played.Late;
        using var installation = played.Copy();
        // Each world as it was saved, with its objects and stages and the story's steps in it; a spoilt one comes back
        // from its backup, unless it was read whole.
        var worlds = LateGameInstallation
            .Worlds(late)
            .Where(world => world.Key != file || damage != Damage.Nulls)
            .ToDictionary(
                world => world.Value,
                world => JsonConvert.SerializeObject(Read<World>(installation, world.Key))
            );
        // The looks are counted in the worlds, which are held above.
        var holdings = (
            Holdings.Of(Read<Profile>(installation, PlayedInstallation.ProfileFile)) with
            {
                Looks = 0,
            }
        ).ToString();
        Vandal.Inflict(damage, installation.PathOf(file));

        // A missing file is how every game begins, a backup is read only when it is needed, and an empty database is
        // a new one.
        var isReported =
            damage is not (Damage.Missing or Damage.Nulls)
            && !file.EndsWith(".backup", StringComparison.Ordinal)
            && (file, damage) is not (PlayedInstallation.AnalyticsQueueFile, Damage.Empty);
        var name = Path.GetFileNameWithoutExtension(file);
        installation.Run(game =>
        {
            game.Log.Expect("Failed to load save");
            // As the game reads them, before the player has gone on in any.
            foreach (var (id, world) in worlds)
                Assert.Equal(world, JsonConvert.SerializeObject(WorldsManager.Instance.Get(id)));
            Assert.Equal(holdings, (Holdings.Of(game.Profile) with { Looks = 0 }).ToString());
            // Past the story's end every level is won, and the play button says that none is left.
            game.FollowGuideUntil(
                "the next level is offered",
                () => game.IsOpen("start_level") || (late == LateSave.StorysEnd && game.IsOpen("no_levels"))
            );
            if (isReported)
                Assert.Contains(
                    game.Log.Entries,
                    entry => entry.Priority >= LogPriority.Warning && entry.Text.Contains(name)
                );
        });
    }

    private static T Read<T>(Installation installation, string file)
        where T : class, new()
    {
        var save = new SaveFile<T>(installation.PathOf(file));
        Assert.True(save.Load());
        return save.Instance!;
    }
}

public sealed class TownHallsSecondDayDamagedSaveTests(TownHallsSecondDayInstallation played)
    : LateGameDamagedSaveTests(played),
        IClassFixture<TownHallsSecondDayInstallation>
{
    public static TheoryData<string, Damage> EachFileAndDamage => EachFileAndDamageAt(LateSave.TownHallsSecondDay);

    [Theory]
    [MemberData(nameof(EachFileAndDamage))]
    public void OneDamagedFileKeepsTheTownHall(string file, Damage damage) => SpoilAndStart(file, damage);
}

public sealed class OldTownHallsStagesDamagedSaveTests(OldTownHallsStagesInstallation played)
    : LateGameDamagedSaveTests(played),
        IClassFixture<OldTownHallsStagesInstallation>
{
    public static TheoryData<string, Damage> EachFileAndDamage => EachFileAndDamageAt(LateSave.OldTownHallsStages);

    [Theory]
    [MemberData(nameof(EachFileAndDamage))]
    public void OneDamagedFileKeepsTheTownHall(string file, Damage damage) => SpoilAndStart(file, damage);
}

public sealed class StorysEndDamagedSaveTests(StorysEndInstallation played)
    : LateGameDamagedSaveTests(played),
        IClassFixture<StorysEndInstallation>
{
    public static TheoryData<string, Damage> EachFileAndDamage => EachFileAndDamageAt(LateSave.StorysEnd);

    [Theory]
    [MemberData(nameof(EachFileAndDamage))]
    public void OneDamagedFileKeepsTheTownHall(string file, Damage damage) => SpoilAndStart(file, damage);
}
