using Newtonsoft.Json.Linq;
using Zentor.Board.Model.Sources;
using Zentor.Playtest.Players;
using Zentor.Playtest.Runs;

namespace Zentor.Board.Tests.Playing;

public sealed class PlaytestTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private static Sketch Crates =>
        new Sketch("???????/???????/???????/???????/?x?x?x?/x?x?x?x").Goal(M3TaskKind.Box, 7).Moves(7);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ABadFileIsRefusedAndTheNextIsStillPlayedShotAndResaved()
    {
        using var playtester = new Playtester(new PlaytestOptions { Games = 2 });
        var output = new StringWriter();
        var run = new FileRun(playtester, output, TextWriter.Null)
        {
            ShotsFolder = _folder.Combine("shots"),
            ResaveFolder = _folder.Combine("resaved"),
        };
        var crates = LevelsUtils.SerializeLevel(Crates.ToLevel().ToModel());

        Assert.False(run.Play(Write("broken.json", crates[..^20])));
        Assert.True(run.Play(Write("crates.json", crates)));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToList();
        Assert.Equal(["level", "refused"], lines[0].Properties().Select(member => member.Name));
        Assert.Equal(("crates", 2, 0), ((string?)lines[1]["level"], (int?)lines[1]["games"], (int?)lines[1]["errors"]));
        Assert.True(JToken.DeepEquals(JArray.Parse("""[["Box", 0, 7]]"""), lines[1]["goals"]));
        Assert.Equal(crates, File.ReadAllText(_folder.Combine("resaved/crates.json")));
        Assert.True(File.Exists(_folder.Combine("shots/crates.png")));
    }

    [Fact]
    public void TheGreedyPlayerWinsFarMoreOftenThanChance()
    {
        Assert.InRange(WinsOf(PlayerKind.Greedy), 2 * WinsOf(PlayerKind.Random) + 5, 30);

        static int WinsOf(PlayerKind player)
        {
            using var playtester = new Playtester(new PlaytestOptions { Games = 30, Player = player });
            return playtester.Play(Crates.ToLevel()).Wins;
        }
    }

    [Fact]
    public void AGameWithoutALimitIsGivenUp()
    {
        using var playtester = new Playtester(new PlaytestOptions());

        var report = playtester.Play(new Sketch("?????/?????/?????/?????").Collect('P', 1).Moves(0).ToLevel());

        Assert.Equal((200, 0), (report.Moves, report.Wins));
        Assert.Empty(report.Problems);
    }

    private string Write(string name, string text)
    {
        File.WriteAllText(_folder.Combine(name), text);
        return _folder.Combine(name);
    }
}
