/*
 * Runs the playtester on small boards sketched in code and checks what comes out: the JSON lines
 * and files of a FileRun, the counts of a LevelReport, and the boards that an IGameWatcher sees. A
 * watcher is handed to the Playtester, hears of each game's start and then of the player's turns,
 * and its answer decides whether the game goes on. xUnit builds a new instance for each test case,
 * so no two cases share the temporary folder.
 */
using Newtonsoft.Json.Linq;
using Quorvel.Platform;
using Zentor.Board.Model.Sources;
using Zentor.Playtest;
using Zentor.Playtest.Players;
using Zentor.Playtest.Runs;

namespace Zentor.Board.Tests.Playing;

public sealed class PlaytestTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// The two lowest rows hold 3 + 4 = 7 crates, which is the whole goal, so a change to the rows
    /// must keep the goal in step. Each read builds a new sketch.
    /// </summary>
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

        // Cutting the last 20 characters leaves the JSON unclosed. The same run then takes the
        // good file, which shows that a refusal does not end it.
        Assert.False(run.Play(Write("broken.json", crates[..^20])));
        Assert.True(run.Play(Write("crates.json", crates)));

        // The output holds one JSON object a line, in the order of the Play calls: the refused
        // file first, then the crates.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToList();
        Assert.Equal(["level", "refused"], lines[0].Properties().Select(member => member.Name));
        Assert.Equal(("crates", 2, 0), ((string?)lines[1]["level"], (int?)lines[1]["games"], (int?)lines[1]["errors"]));
        Assert.True(JToken.DeepEquals(JArray.Parse("""[["Box", 0, 7]]"""), lines[1]["goals"]));
        // Compared character for character, so reading a level and writing it again must change
        // nothing, not even the layout.
        Assert.Equal(crates, File.ReadAllText(_folder.Combine("resaved/crates.json")));
        Assert.True(File.Exists(_folder.Combine("shots/crates.png")));
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void AFailingGameIsCountedAndTheGamesAfterItArePlayed(bool stalls, int errors, int stalled)
    {
        using var playtester = new Playtester(new PlaytestOptions { Games = 3 }, new Saboteur(stalls));
        var (output, details) = (new StringWriter(), new StringWriter());
        var run = new FileRun(playtester, output, details);

        // One spoilt game is enough to make Play return false, though the other two run on.
        Assert.False(run.Play(Write("crates.json", LevelsUtils.SerializeLevel(Crates.ToLevel().ToModel()))));

        var line = JObject.Parse(output.ToString());
        Assert.Equal((3, errors, stalled), ((int?)line["games"], (int?)line["errors"], (int?)line["stalls"]));
        // One move of the spoilt game is counted, and the two after it play up to seven each.
        Assert.InRange((int)line["moves"]!, 3, 15);
        Assert.StartsWith("crates: seed 1, move 2,", details.ToString());
    }

    [Fact]
    public void TheGreedyPlayerWinsFarMoreOftenThanChance()
    {
        // If the random player wins 4 games of 30, the greedy one must win at least 2 * 4 + 5 =
        // 13. From 13 random wins on, the lower bound passes 30 and the test cannot succeed.
        Assert.InRange(WinsOf(PlayerKind.Greedy), 2 * WinsOf(PlayerKind.Random) + 5, 30);

        static int WinsOf(PlayerKind player)
        {
            using var playtester = new Playtester(new PlaytestOptions { Games = 30, Player = player });
            return playtester.Play(Crates.ToLevel()).Wins;
        }
    }

    [Fact]
    public void EveryGameMeetsItsFirstTurnWithTheChosenBoostsOnTheBoard()
    {
        var boosts = new[] { PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning };
        var watcher = new FirstTurns();
        using var playtester = new Playtester(new PlaytestOptions { Games = 3, Boosts = boosts }, watcher);

        // Boosts replace only animals that the level leaves to chance.
        playtester.Play(new Sketch("...../...../...../.....").Collect('R', 30).Moves(20).ToLevel());

        // The watcher gives each game up at its first turn, so three games leave exactly three
        // pictures.
        Assert.Equal(3, watcher.Pictures.Count);

        // A bomb, a spring of either way, and a lightning ball.
        Assert.All(watcher.Pictures, picture => Assert.Equal("-@l", Bonuses(picture)));

        static string Bonuses(string picture) => string.Concat(picture.Replace('|', '-').Where("-@l".Contains).Order());
    }

    [Fact]
    public void AShotShowsTheBoostsThatTheGamesBeginWith()
    {
        var level = new Sketch("...../...../...../.....").Collect('R', 30).Moves(20).ToLevel();
        var boosted = Shot("boosted", PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning);

        // The same seed draws the same board, so only the boosts can tell the pictures apart.
        Assert.Equal(Shot("plain"), Shot("plain again"));
        // Compares the bytes of the files, so a single differing pixel would count.
        Assert.NotEqual(Shot("plain"), boosted);

        byte[] Shot(string name, params PreboosterType[] boosts)
        {
            using var playtester = new Playtester(new PlaytestOptions { Boosts = boosts });
            var report = new LevelReport();
            playtester.Shoot(level, _folder.Combine($"{name}.png"), report);
            Assert.Empty(report.Problems);
            return File.ReadAllBytes(_folder.Combine($"{name}.png"));
        }
    }

    [Fact]
    public void AGameWithoutALimitIsGivenUp()
    {
        using var playtester = new Playtester(new PlaytestOptions());

        var report = playtester.Play(new Sketch("?????/?????/?????/?????").Collect('P', 1).Moves(0).ToLevel());

        // Moves(0) stands for no limit here: play stops at 200 moves, and giving up counts neither
        // as a win nor as a problem.
        Assert.Equal((200, 0), (report.Moves, report.Wins));
        Assert.Empty(report.Problems);
    }

    /// <summary>Spoils the second move of the first game: it logs an error, or it never ends.</summary>
    private sealed class Saboteur(bool stalls) : IGameWatcher
    {
        /// <summary>Far beyond the wait for a turn to come back.</summary>
        private const float NeverSeconds = 1e6f;

        /// <summary>
        /// Already 1 when the first game reaches its first turn, because OnStarted comes before it.
        /// One watcher serves all the games, so the count tells them apart.
        /// </summary>
        private int _games;

        public void OnStarted(BoardGame game, int seed) => _games++;

        public bool OnPlayerTurn(BoardGame game)
        {
            // One move made means that the second is about to be played, hence "move 2" in the
            // details.
            if (_games > 1 || game.Engine.turnsMaked != 1)
                return true;
            // The callback does nothing; its far-off time alone keeps the flow from finishing.
            if (stalls)
                game.Engine.mainFlow.InsertCallback(NeverSeconds, () => { });
            else
                EngineLog.Error("A marble has fallen off the board.");
            // Lets the move go ahead, so that the failure is met in play and not as an abandoned
            // game.
            return true;
        }
    }

    /// <summary>Draws each game's board as its first turn comes, and abandons the game.</summary>
    private sealed class FirstTurns : IGameWatcher
    {
        public List<string> Pictures { get; } = [];

        public void OnStarted(BoardGame game, int seed) { }

        public bool OnPlayerTurn(BoardGame game)
        {
            Pictures.Add(game.Picture);
            return false;
        }
    }

    /// <summary>
    /// Returns the full path for FileRun.Play, which reports the level by the file name without its
    /// extension: "crates.json" becomes "crates".
    /// </summary>
    private string Write(string name, string text)
    {
        File.WriteAllText(_folder.Combine(name), text);
        return _folder.Combine(name);
    }
}
