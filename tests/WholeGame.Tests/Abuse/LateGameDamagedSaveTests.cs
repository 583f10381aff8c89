using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Saves;
using Zentor.Autoplay.Inside;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>A spoilt file late in the game costs nothing of the town hall's days, nor anything before them.</summary>
public sealed class LateGameDamagedSaveTests(LateGameInstallation played)
    : WholeGameTest(played.Copy()),
        IClassFixture<LateGameInstallation>
{
    public static TheoryData<string, Damage> EachFileAndDamage
    {
        get
        {
            var data = new TheoryData<string, Damage>();
            foreach (var file in LateGameInstallation.Files)
            foreach (var damage in Enum.GetValues<Damage>())
                data.Add(file, damage);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EachFileAndDamage))]
    public void OneDamagedFileKeepsTheTownHall(string file, Damage damage)
    {
        // Each world as it was saved, with its objects and the story's steps in it; a spoilt one comes back from its
        // backup, unless it was read whole.
        var worlds = LateGameInstallation
            .Worlds.Where(world => world.Key != file || damage != Damage.Nulls)
            .ToDictionary(world => world.Value, world => JsonConvert.SerializeObject(Read<World>(world.Key)));
        // The looks are counted in the worlds, which are held above.
        var holdings = (Holdings.Of(Read<Profile>(PlayedInstallation.ProfileFile)) with { Looks = 0 }).ToString();
        Vandal.Inflict(damage, Installation.PathOf(file));

        var isReported =
            damage is not (Damage.Missing or Damage.Nulls) && !file.EndsWith(".backup", StringComparison.Ordinal);
        var name = Path.GetFileNameWithoutExtension(file);
        Installation.Run(game =>
        {
            game.Log.Expect("Failed to load save");
            foreach (var (id, world) in worlds)
                Assert.Equal(world, JsonConvert.SerializeObject(WorldsManager.Instance.Get(id)));
            game.FollowGuideUntil("the next level is offered", () => game.IsOpen("start_level"));

            Assert.Equal(LateGameInstallation.LevelsWon, game.Profile.LevelCounter);
            Assert.Equal(holdings, (Holdings.Of(game.Profile) with { Looks = 0 }).ToString());
            if (isReported)
                Assert.Contains(
                    game.Log.Entries,
                    entry => entry.Priority >= LogPriority.Warning && entry.Text.Contains(name)
                );
        });
    }

    private T Read<T>(string file)
        where T : class, new()
    {
        var save = new SaveFile<T>(Installation.PathOf(file));
        Assert.True(save.Load());
        return save.Instance!;
    }
}
