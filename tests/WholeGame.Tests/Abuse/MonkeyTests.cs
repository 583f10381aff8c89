using System.Globalization;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Threading;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

public sealed class MonkeyTests
{
    /// <summary>Asks for the long run, as in "1-40".</summary>
    private const string SeedsVariable = "ZENTOR_MONKEY_SEEDS";

    /// <summary>A folder that gets a picture of the screen as a run fails.</summary>
    private const string PicturesVariable = "ZENTOR_SCREENSHOTS";

    private const int EventsInASpell = 100;
    private const int SpellsInTheLongRun = 50;
    private const int SpellsOtherwise = 6;
    private const int EventsPerPicture = 50;
    private const Key CheatKeyThatWins = Key.W;
    private const string LessonBubble = "tutorial_popup";
    private const string NoLives = "no_lives";

    private static readonly string? AskedSeeds = Environment.GetEnvironmentVariable(SeedsVariable);

    /// <summary>
    /// The system's language, which also gives the region: a player in the United States may refuse to share data, and
    /// one in Germany is asked for the privacy agreement first and reads the game in English with German numbers.
    /// </summary>
    private static readonly string[] SystemLanguages = ["en-US", "ru", "de-DE", "ru-RU"];

    /// <summary>
    /// Where a new player in the new meta is first taken through the story, by the developers' jump, so that the monkey
    /// also meets the café's last day, the bakery's days, the town hall's and the town's end: none, the café's sign, the
    /// bakery's cart, the whole story, the town hall's window boxes on its second day and its clock, which ends the
    /// story with the town hall's noon.
    /// </summary>
    private static readonly string?[] Jumps =
    [
        null,
        "cafe.cafe_sign.unlock",
        "bakery.bakery_cart.unlock",
        "city.final.after_town_hall",
        "town_hall.town_hall_flowers.unlock",
        "town_hall.town_hall_clock.unlock",
    ];

    /// <summary>
    /// How far the old meta's new player finds the town restored: not at all, the café from outside, and, as the
    /// developers' jump leaves it, the four buildings before the town hall or all five, where the content ends.
    /// </summary>
    private static readonly string?[] OldMetaStarts = [null, CafeRestored, "town_hall", "end_content"];

    private const string CafeRestored = "café restored";

    /// <summary>
    /// CI's seeds: the old meta in English; the new meta in Germany, from its privacy agreement; the new meta in
    /// Germany, jumped to the bakery's cart, where the guided player has answered the agreement before the jump; and the
    /// old meta in Russian in a player's game, its café restored; and a restless player's game of the old meta at the
    /// town hall's stages, in English.
    /// </summary>
    private static readonly int[] ShortRunSeeds = [1, 4, 20, 107, 8001];

    /// <summary>
    /// From this seed on, every other spell begins in a place that the guided player seldom takes the monkey to: the
    /// store, an offer, the day's gift and the events, the settings' languages, the journal, and a level asked for with
    /// the lives run out; and now and then the language changes under whatever is open, as its list does.
    /// </summary>
    private const int FirstHauntingSeed = 7000;

    /// <summary>
    /// From this seed on, every game is a player's, with no developers' menu or cheat keys, the old meta's player starts in
    /// its late town, and every spell begins in one of the haunts, most often where the earlier seeds seldom went: a
    /// level lost with the last life, whose lives are then bought back; the store and the shop with too few coins; the
    /// language switched under a popup; the window resized and minimised as the screen is on its way to a place.
    /// </summary>
    private const int FirstRestlessSeed = 8000;

    /// <summary>Where the old meta's player of a restless seed starts: the town hall, or where the content ends.</summary>
    private static readonly string[] LateOldMetaStarts = ["town_hall", "end_content"];

    /// <summary>The frames of a way to a place in which the window is resized or minimised now and then.</summary>
    private const int TransitionFrames = 40;

    private static readonly string[] Locales = ["en", "ru"];

    private const int HauntPatienceFrames = 150;

    private static readonly (string Name, Action<HeadlessGame> Enter)[] Haunts =
    [
        (
            "the store",
            game => TapWhenInReach(game, "CrystalsCounter/Body/Counter/Plus", "CoinsCounter/Body/Counter/Plus")
        ),
        ("an offer", OfferABooster),
        ("the day's gift", OfferTheDaysGiftAgain),
        ("the languages", game => TapWhenInReach(game, "Settings")),
        ("the journal", game => TapWhenInReach(game, "Entity Icon/Body")),
        ("no lives", AskForALevelWithNoLives),
    ];

    public static TheoryData<int> Seeds()
    {
        if (AskedSeeds is null)
            return [.. ShortRunSeeds];
        var ends = AskedSeeds.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToList();
        return [.. Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)];
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingBreaksAndALevelCanAlwaysBeReached(int seed)
    {
        var meta = seed % 2 == 0 ? MetaVersion.New : MetaVersion.Old;
        var restless = seed >= FirstRestlessSeed;
        var jump =
            meta == MetaVersion.New ? Jumps[seed / 8 % Jumps.Length]
            : restless ? LateOldMetaStarts[seed / 2 % LateOldMetaStarts.Length]
            : OldMetaStarts[seed / 8 % OldMetaStarts.Length];
        using var installation = new Installation
        {
            Meta = meta,
            Language = SystemLanguages[seed / 2 % SystemLanguages.Length],
            TimedEvents = true,
            // A quarter of the seeds play a player's game, with no developers' menu or cheat keys.
            DevMode = !restless && seed / 32 % 4 != 3,
        };
        var player =
            $"{meta} meta, {installation.Language}, developer mode {(installation.DevMode ? "on" : "off")}, jump {jump ?? "none"}";
        installation.Run(game =>
        {
            var random = new Random(seed);
            var haunted = seed >= FirstHauntingSeed;
            var monkey = new Monkey(game, random, haunted ? Locales : [], restless);
            try
            {
                if (meta == MetaVersion.New && jump is not null)
                    JumpThroughTheStory(game, jump);
                else if (jump == CafeRestored)
                    RestoreTheCafe(game);
                else if (jump is not null)
                    TakeTheOldMetaTo(game, jump);
                for (var spell = 0; spell < (AskedSeeds is null ? SpellsOtherwise : SpellsInTheLongRun); spell++)
                    RunSpell(
                        game,
                        monkey,
                        random,
                        restless ? RestlessHaunt(monkey, random)
                            : haunted && spell % 2 == 1 ? Haunts[(seed / 2 + spell / 2) % Haunts.Length].Enter
                            : null
                    );
            }
            catch (Exception failure)
            {
                if (Environment.GetEnvironmentVariable(PicturesVariable) is { Length: > 0 } folder)
                    game.Screenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"monkey-{seed}.png"));
                throw new InvalidOperationException(
                    $"{player}. The last events were:\n{monkey.Trail}\nOpen: {string.Join(", ", OpenPopups())}",
                    failure
                );
            }
            TestContext.Current.TestOutputHelper?.WriteLine(player);
            TestContext.Current.TestOutputHelper?.WriteLine($"Events: {monkey.Coverage}");
        });
    }

    // As soon as the first place is shown, as a developer would; the monkey takes over during the jump's load.
    private static void JumpThroughTheStory(HeadlessGame game, string node)
    {
        game.FollowGuideUntil("the first place is shown", () => Guide.Place is not null);
        ProgressDebugMenu.CompleteGraph(node);
    }

    // The old meta's story has no jump: the café is restored from outside, each thing with all its stages, and the
    // town, opened anew, celebrates it and opens the bakery while the monkey plays.
    private static void RestoreTheCafe(HeadlessGame game)
    {
        ReachTheTown(game);
        game.Restore(count: 1);
        game.ReloadCity();
    }

    // As the kill run takes its old-meta players on: the buildings before the site restored and celebrated, as many
    // levels won as the new meta's story asks before it, and the town opened anew, during whose load the monkey begins.
    private static void TakeTheOldMetaTo(HeadlessGame game, string site)
    {
        ReachTheTown(game);
        OldMetaChain.TakeTo(game.City.Config, site);
    }

    private static void ReachTheTown(HeadlessGame game)
    {
        game.FollowGuideUntil("the game can be started", () => Reach.IsReachable("Controls/Play"));
        game.ReachCity();
    }

    /// <param name="haunt">Takes the game from a level to a place of its own, in place of the level's scene.</param>
    private static void RunSpell(HeadlessGame game, Monkey monkey, Random random, Action<HeadlessGame>? haunt)
    {
        for (var i = 0; i < EventsInASpell; i++)
        {
            monkey.Act();
            AssertNoPopupCoversItsTwin();

            // Some art is only looked for when it is drawn.
            if (i % EventsPerPicture == 0)
                game.Capture(scale: 0.05f).Dispose();
        }

        game.Runtime.Resize(1280, 720);
        game.Profile.LevelCounter = Math.Min(game.Profile.LevelCounter, game.LevelCount - 2);
        game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        Assert.Equal(
            (game.Profile.Coins, game.Profile.Crystals),
            (GameResources.CoinsDisplayValue, GameResources.CrystalsDisplayValue)
        );
        Assert.InRange(game.Profile.Lives, 0, Profile.MaxLives);
        Assert.All(
            [game.Profile.Coins, game.Profile.Crystals, .. game.Profile.Boosters.Values],
            stock => Assert.True(stock >= 0)
        );

        SetTheStocks(game, random);
        if (haunt is null)
            SetTheScene(game, random);
        else
        {
            game.LeaveLevel();
            haunt(game);
        }
    }

    /// <summary>One of the haunts, the places that the earlier seeds seldom reached twice as often as the others.</summary>
    private static Action<HeadlessGame> RestlessHaunt(Monkey monkey, Random random)
    {
        Action<HeadlessGame>[] haunts =
        [
            .. Haunts.Select(haunt => haunt.Enter),
            LoseTheLastLife,
            LoseTheLastLife,
            game => ShopWithTooFewCoins(game, random),
            game => ShopWithTooFewCoins(game, random),
            game => SwitchTheLanguageUnderAPopup(game, monkey, random),
            game => SwitchTheLanguageUnderAPopup(game, monkey, random),
            game => JoltTheWayToAPlace(game, monkey, random),
            game => JoltTheWayToAPlace(game, monkey, random),
        ];
        return haunts[random.Next(haunts.Length)];
    }

    // The level that the last life is spent on is lost on its first move; the guide turns down more moves and asks to
    // play again, and the monkey meets the lives that it has to buy back, with the crystals for them or not.
    private static void LoseTheLastLife(HeadlessGame game)
    {
        game.Profile.SetInfinityLivesUntil(default);
        game.Profile.RemoveLives(game.Profile.Lives - 1);
        game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        game.Board.ChangeTurnLimitBy(1 - game.Board.GetTurnLimit);
        game.FollowGuideUntil("the level ends", () => Guide.Popup is not null);
        game.FollowGuideUntil(
            "the lives are to be bought back",
            () => Guide.Popup is NoLives || Guide.WaitingBoard is not null || game.IsAt("city")
        );
    }

    private static void ShopWithTooFewCoins(HeadlessGame game, Random random)
    {
        game.Profile.Coins = random.Next(3);
        game.Profile.Crystals = random.Next(30);
        TapWhenInReach(game, "CoinsCounter/Body/Counter/Plus", "CrystalsCounter/Body/Counter/Plus", "Entity Icon/Body");
    }

    private static void SwitchTheLanguageUnderAPopup(HeadlessGame game, Monkey monkey, Random random)
    {
        Action<HeadlessGame>[] popups =
        [
            OfferABooster,
            OfferTheDaysGiftAgain,
            game => TapWhenInReach(game, "Settings"),
            game => TapWhenInReach(game, "Entity Icon/Body"),
            game => TapWhenInReach(game, "CrystalsCounter/Body/Counter/Plus"),
        ];
        popups[random.Next(popups.Length)](game);
        game.Step(random.Next(30));
        monkey.SwitchLanguage();
    }

    // From the town to a level, or from a level back to the town, with the window resized and minimised on the way.
    private static void JoltTheWayToAPlace(HeadlessGame game, Monkey monkey, Random random)
    {
        TapWhenInReach(game, "Stand/Play", "Controls/Play");
        for (var frame = 0; frame < TransitionFrames; frame++)
        {
            if (random.Next(4) == 0)
                monkey.Jolt();
            game.Step();
        }
    }

    /// <summary>Taps the first of the buttons that comes in reach, if one does in a few seconds.</summary>
    private static void TapWhenInReach(HeadlessGame game, params string[] buttons)
    {
        for (var frame = 0; frame < HauntPatienceFrames; frame++)
        {
            if (buttons.FirstOrDefault(Reach.IsReachable) is { } button)
            {
                game.Click(button);
                return;
            }
            game.Step();
        }
    }

    // As the developers' menu shows it.
    private static void OfferABooster(HeadlessGame game)
    {
        game.Profile.BoosterOffer = default;
        AppEventsHook.Instance.StartRoutine(OffersUtility.BoosterOfferPopupRoutine());
    }

    // A new day's gift, which the town offers as it opens.
    private static void OfferTheDaysGiftAgain(HeadlessGame game)
    {
        game.Profile.ClassicDailyReward = default;
        game.StepUntil("the level is left", () => Guide.Place is not null);
        if (game.IsAt("city"))
            game.ReloadCity();
    }

    private static void AskForALevelWithNoLives(HeadlessGame game)
    {
        game.Profile.RemoveLives(Profile.MaxLives);
        TapWhenInReach(game, "Stand/Play", "Controls/Play");
    }

    // That is what a double click leaves. The rewards of two purchases, though, may be in the air together, and two
    // lessons may speak at once, each in a bubble of its own, which is one popup by name: a bubble's twin says the same.
    private static void AssertNoPopupCoversItsTwin()
    {
        List<(string Name, string Says)> popups =
        [
            .. Stage
                .FindAll<UIController>()
                .SelectMany(ui => ui.ActivePopups)
                .Select(popup =>
                    (
                        popup.Name,
                        popup.Name == LessonBubble
                            ? string.Join(
                                '\n',
                                popup.Popup.Object.GetAllInChildren<Label>().Select(label => label.Text)
                            )
                            : ""
                    )
                ),
        ];
        Assert.DoesNotContain(
            popups.Zip(popups.Skip(1)),
            pair => pair.First == pair.Second && pair.First.Name != "auto_reward"
        );
    }

    private static List<string> OpenPopups() =>
        [.. Stage.FindAll<UIController>().SelectMany(ui => ui.ActivePopups).Select(popup => popup.Name)];

    // Left alone, a monkey would live in the shop: it would see few levels, end none and never run short of anything.
    private static void SetTheStocks(HeadlessGame game, Random random)
    {
        game.Profile.Crystals = random.Next(2) * random.Next(5000);
        game.Profile.RemoveLives(random.Next(4));
        foreach (var booster in game.Profile.Boosters.Keys.ToList())
            game.Profile.SetBoosterCount(booster, random.Next(3));
    }

    private static void SetTheScene(HeadlessGame game, Random random)
    {
        Action[] scenes =
        [
            () => MoveToAnotherLevel(game, random),
            () => MoveToAnotherLevel(game, random),
            () => game.Board.ChangeTurnLimitBy(1 - game.Board.GetTurnLimit),
            () => game.Press(CheatKeyThatWins),
            () => game.FollowGuideUntil("the level ends", () => Guide.Popup is not null),
        ];
        scenes[random.Next(scenes.Length)]();
    }

    private static void MoveToAnotherLevel(HeadlessGame game, Random random)
    {
        game.LeaveLevel();
        game.Profile.LevelCounter = random.Next(game.LevelCount + 1);
    }
}
