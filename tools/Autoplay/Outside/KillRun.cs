using Zentor.Autoplay.Inside;
using Zentor.Harness;

namespace Zentor.Autoplay.Outside;

/// <summary>Plays and shops, kills the game at a random moment, and holds what the restart has against what was shown.</summary>
/// <param name="firstPlayer">Which of the kinds of player, in their turn, comes first.</param>
/// <param name="weighted">
/// Whether the player loses half the levels that it ends by the cheats, and all of them while its kill waits for lives
/// bought, and watches no advert, so that its lives run out and are bought back; and the kills fall on a purchase, lives
/// bought, a level's start or its end three times in four.
/// </param>
/// <param name="fillsDisk">
/// Whether the disk of the data folder, a small one of its own, is filled in a third of the rounds and freed again.
/// </param>
internal sealed class KillRun(
    string executable,
    int seed,
    int firstPlayer = 0,
    bool weighted = false,
    bool fillsDisk = false
)
{
    /// <summary>
    /// A new player now and then covers the first start and the tutorials, in both metas by turns; in the old one, each
    /// lasts long enough to reach the bakery.
    /// </summary>
    private const int KillsPerPlayer = 25;

    /// <summary>One move in so many is the cheat that wins, or few rounds would last until a win.</summary>
    private const int MovesPerCheat = 3;

    private const int SigkillExitCode = 128 + 9;

    /// <summary>The rounds in so many whose disk is filled, when it is.</summary>
    private const int RoundsPerFill = 3;

    /// <summary>The largest disk that the run fills.</summary>
    private const long LargestDiskFilled = 256L << 20;

    /// <summary>What the game adds to its data folder's name for the folder where the stand-in services keep theirs.</summary>
    private const string ServicesSuffix = "-services";

    /// <summary>Five wins and the café's tasks done but its sign: the player goes on to the café's end and the bakery.</summary>
    private const string CafesLastTask = "cafe.cafe_sign.unlock";

    /// <summary>Twelve wins and the bakery's first day and shutters done: its second day ends with the cart.</summary>
    private const string BakerysSecondDay = "bakery.bakery_cart.unlock";

    /// <summary>
    /// Thirty-six wins and the fish market's stall, nets and lanterns done: the sign ends its third day, the market
    /// opens and the town's story goes on at the lighthouse.
    /// </summary>
    private const string FishMarketsSign = "fish_market.fish_market_sign.unlock";

    /// <summary>Thirty-nine wins and the lighthouse's rubble cleared: the door ends its first day, with its gift.</summary>
    private const string LighthousesDoor = "lighthouse.lighthouse_door.unlock";

    /// <summary>
    /// Forty-eight wins and the lighthouse's second day done: the lamp is mended and lit, the journal's last day ends,
    /// and the town's story with the lighthouse's opening.
    /// </summary>
    private const string LighthousesLamp = "lighthouse.lighthouse_lamp.unlock";

    /// <summary>In the old meta, the building to which the player is taken, the café, bakery and fish market restored.</summary>
    private const string Lighthouse = "lighthouse";

    /// <summary>Fifty-one wins and the town hall's rubble cleared: the steps end its first day, with its gift.</summary>
    private const string TownHallsSteps = "town_hall.town_hall_steps.unlock";

    /// <summary>
    /// Fifty-seven wins and the window boxes planted: the flags end the town hall's second day, the keepers plan the
    /// festival, and the last three levels lead to the clock.
    /// </summary>
    private const string TownHallsFlags = "town_hall.town_hall_flags.unlock";

    /// <summary>
    /// All sixty levels won: the clock is mended, the journal's last day ends, and the town plays the town hall's noon
    /// and its cheer, after which the story is over.
    /// </summary>
    private const string TownHallsClock = "town_hall.town_hall_clock.unlock";

    /// <summary>The whole story played, the town hall opened: the pin stands where the content ends.</summary>
    private const string StorysEnd = "city.final.after_town_hall";

    /// <summary>In the old meta, the town's last building, all four before it restored.</summary>
    private const string TownHall = "town_hall";

    /// <summary>In the old meta, where the content ends, with all five buildings restored and celebrated.</summary>
    private const string EndOfContent = "end_content";

    /// <summary>
    /// The first new player of each meta starts from nothing, the old meta's in a region that asks for the privacy
    /// agreement; the others are first taken on by the developers' jump, so that kills fall on the café's end, the
    /// bakery's second day, the fish market's end and the lighthouse's days as well, and in the old meta on the
    /// lighthouse's stages. Those are in a region that is not asked, or the answer would be kept. A run of the usual
    /// 200 kills from the first meets the first eight; the late game's, from the town hall's steps to the story's end in
    /// both metas, come after them, for a run that begins there.
    /// </summary>
    private static readonly (string Meta, string Language, bool AsksConsent, string? Jump)[] Players =
    [
        ("new", "en_US", false, null),
        ("old", "de_DE", true, null),
        ("new", "en_GB", false, CafesLastTask),
        ("new", "en_US", false, LighthousesDoor),
        ("old", "en_GB", false, Lighthouse),
        ("new", "en_US", false, BakerysSecondDay),
        ("new", "en_GB", false, FishMarketsSign),
        ("new", "en_US", false, LighthousesLamp),
        ("new", "en_US", false, TownHallsSteps),
        ("new", "en_GB", false, TownHallsFlags),
        ("old", "en_GB", false, TownHall),
        ("new", "en_US", false, TownHallsClock),
        ("old", "en_US", false, EndOfContent),
        ("new", "en_GB", false, StorysEnd),
    ];

    private readonly Random _random = new(seed);

    public void Play(int kills)
    {
        if (fillsDisk)
            RequireSmallDisk(Path.GetTempPath());
        for (var done = 0; done < kills; done += KillsPerPlayer)
        {
            var (meta, language, asksConsent, jump) = Players[(firstPlayer + done / KillsPerPlayer) % Players.Length];
            var from = jump is null ? "" : $", taken on to {jump}";
            Console.WriteLine($"a new player, {meta} meta, system in {language}{from}");
            PlayAsNewPlayer(
                Math.Min(KillsPerPlayer, kills - done),
                ["--size", "480x270", "--meta", meta],
                language,
                asksConsent,
                jump
            );
        }
        Console.WriteLine($"ok: {kills} kills, and nothing lost");
    }

    private static bool IsCity(Sighting seen) => seen.Place == "city";

    // A disk any larger is taken for the machine's own, which the run must not fill under everything else on it.
    private static void RequireSmallDisk(string folder)
    {
        var size = new DriveInfo(folder).TotalSize;
        if (size > LargestDiskFilled)
            throw new CheckFailedException(
                $"--fill-disk fills the disk of the temporary folder {folder}, of {size >> 20} MB, and fills only one of "
                    + $"{LargestDiskFilled >> 20} MB or less: give TMPDIR a small disk of its own, such as a tmpfs."
            );
    }

    private static void RequireNothingLost(GameProcess game, Shown? shown, Sighting? city = null)
    {
        var kept = (city ?? game.PlayUntil("the city is open", IsCity)).Holdings!;
        game.Require(shown is null || shown.IsKeptBy(kept), $"The player was shown {shown}, and has {kept}.");
    }

    /// <param name="asksConsent">Whether the system's region asks for the privacy agreement, which is killed until answered.</param>
    /// <param name="jump">
    /// The node of the story up to which the player is first taken, or the old meta's building, in a start that is not
    /// killed.
    /// </param>
    private void PlayAsNewPlayer(int kills, string[] options, string language, bool asksConsent, string? jump)
    {
        using var folder = new TemporaryFolder();
        var dataFolder = folder.Combine("zentor");
        // One purchase before each level from where the player is taken on, or the rounds would go on shopping.
        var shopsFrom = 0;
        if (jump is not null)
            using (var start = new GameProcess(executable, dataFolder, options, spree: true, language, jump))
            {
                shopsFrom = start
                    .PlayUntil($"the player is taken on to {jump}", seen => seen.HasJumped)
                    .Holdings!.LevelsWon;
                start.Quit();
            }
        Shown? shown = null;
        var isAsked = asksConsent;
        var roundStart = folder.Combine("round-start");
        for (var round = 0; round <= kills; round++)
        {
            CopyData(dataFolder, roundStart);
            using var game = new GameProcess(
                executable,
                dataFolder,
                options,
                spree: true,
                language,
                shopsFrom: shopsFrom,
                watchesAdverts: !weighted
            );
            var played = new ShownRound();
            var saved = new ShownRound();
            game.Seen += played.Add;
            game.Seen += seen =>
            {
                if (seen.IsSaved)
                    saved.Add(seen);
            };
            try
            {
                Sighting? city = null;
                if (isAsked && round < kills)
                {
                    // Until the answer has been kept, which a kill a moment after the click may or may not have let happen.
                    if ((city = PlayUntilCityOrKilledAtConsent(game, mustAsk: round == 0)) is null)
                        continue;
                    isAsked = false;
                }
                RequireNothingLost(game, shown, city);
                if (round == kills)
                    game.Quit();
                else
                {
                    var filled = PlayUntilKilled(game, Path.GetDirectoryName(dataFolder)!);
                    shown = new Shown(played, filled ? saved : null);
                }
            }
            catch (CheckFailedException failure)
            {
                throw new CheckFailedException($"{failure.Message}\n{Keep(game, dataFolder, roundStart)}");
            }
        }
    }

    /// <summary>
    /// Keeps the failed round's data folder, as it was when the round began and as it is now, the game's whole log and
    /// the stacks of its threads as the failure found them, where they outlast the run.
    /// </summary>
    /// <returns>Where they are.</returns>
    private static string Keep(GameProcess game, string dataFolder, string roundStart)
    {
        var kept = Directory.CreateTempSubdirectory("zentor-failed-round-").FullName;
        game.SaveStacks(Path.Combine(kept, "stacks.txt"));
        game.Kill();
        game.WaitForExit();
        CopyData(roundStart, Path.Combine(kept, "at-start"));
        CopyData(dataFolder, Path.Combine(kept, "at-failure"));
        game.SaveLog(Path.Combine(kept, "game.log"));
        return $"The round's data folders and log are kept in {kept}.";
    }

    /// <summary>
    /// Copies a data folder and the services' folder that the game keeps beside it, as the target's own, so that
    /// <c>--data-dir</c> on the copy starts the game with both.
    /// </summary>
    private static void CopyData(string from, string to)
    {
        CopyFolder(from, to);
        CopyFolder(from + ServicesSuffix, to + ServicesSuffix);
    }

    /// <summary>Makes the target a copy of the source, which may not exist yet.</summary>
    private static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        if (!Directory.Exists(from))
            return;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <returns>The city's first sighting, or null once the game has been killed on its way there.</returns>
    private Sighting? PlayUntilCityOrKilledAtConsent(GameProcess game, bool mustAsk)
    {
        using var killer = Killer.AtConsent(game, _random);
        var city = game.TryPlayUntil("the city is open", IsCity);
        game.Require(killer.IsArmed || !mustAsk, "A new player was not asked for the privacy agreement.");
        if (city is not null)
            return city;

        RequireKilled(game);
        Console.WriteLine($"killed {killer.Moment}");
        return null;
    }

    private static void RequireKilled(GameProcess game, Func<string, bool>? excused = null)
    {
        game.RequireCleanLog(excused);
        game.Require(game.ExitCode == SigkillExitCode, $"The game ended by itself, with code {game.ExitCode}.");
    }

    /// <returns>Whether the disk began to fill before the kill.</returns>
    private bool PlayUntilKilled(GameProcess game, string folder)
    {
        using var killer = new Killer(game, folder, _random, weighted);
        using var filler = fillsDisk && _random.Next(RoundsPerFill) == 0 ? new DiskFiller(folder, _random) : null;
        while (
            game.TryPlayUntil("the kill", seen => seen.IsPlayersTurn && _random.Next(MovesPerCheat) == 0) is not null
        )
            game.Press(weighted && (killer.WaitsForLives || _random.Next(2) == 0) ? "l" : "w");

        // A round that filled the disk logs each save that it refused.
        var filled = filler?.HasFilled == true;
        RequireKilled(game, filled ? line => line.Contains(DiskFiller.FullDisk, StringComparison.Ordinal) : null);
        var last = game.Latest!;
        var cutscene = last.Cutscene is { } name ? $", during the cutscene {name}" : "";
        var disk = filler is null ? "" : $", {filler}";
        Console.WriteLine(
            $"killed {killer.Moment}, in {last.Popup ?? last.Place ?? "a transition"}{cutscene}{disk}: {last.Holdings}"
        );
        return filled;
    }

    /// <summary>What a round showed, and, when its disk was filled, what it showed while all its saves were on the disk.</summary>
    /// <param name="Saved">
    /// Null when the disk took every write. Otherwise what the frames showed while no save was on its way nor waited:
    /// those the restart must keep. What was shown while the disk refused is lost by a kill before it took it again,
    /// as the log said at each refused save, and the restart goes at most a win or a purchase beyond the last frame.
    /// </param>
    private sealed record Shown(ShownRound All, ShownRound? Saved)
    {
        public bool IsKeptBy(Holdings kept) =>
            Saved is null
                ? All.IsKeptBy(kept)
                : (
                    Saved.Last is not { } saved
                    || (
                        kept.LevelsWon >= saved.LevelsWon
                        && kept.Payments >= saved.Payments
                        && kept.Looks >= saved.Looks
                    )
                )
                    && (
                        All.Last is not { } last
                        || (kept.LevelsWon - last.LevelsWon <= 1 && kept.Payments - last.Payments <= 1)
                    );

        public override string ToString() =>
            Saved is null ? $"{All}" : $"{All}, and, with every save on the disk, {Saved}";
    }
}
