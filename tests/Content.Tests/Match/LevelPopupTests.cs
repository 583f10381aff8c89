/*
 * Checks the popups for starting, retrying and quitting a level, and the one shown when there is
 * no level to play. Tests set the profile, theme or level state first, since the popups read these
 * as they open, then look at visible texts, sprites, callbacks or captured frames. Offer builds
 * the arguments for a level index, and UnlockOf finds the index at which a boost opens, so the
 * tests follow the catalog instead of fixed level numbers.
 */
using Quorvel.Locales;
using Quorvel.Platform.Assets;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Content.Match;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Levels;
using Zentor.UI.Framework;

namespace Zentor.Content.Tests.Match;

public sealed class LevelPopupTests
{
    [Theory]
    [InlineData("start_level", LevelDifficulty.Normal, 2)]
    [InlineData("start_level_unclosable", LevelDifficulty.Hard, 5)]
    [InlineData("retry_level", LevelDifficulty.SuperHard, 3)]
    [InlineData("quit_match3", LevelDifficulty.Normal, 0)]
    public void ThePopupsFitInEveryLayout(string popup, LevelDifficulty difficulty, int goals) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // Twelve gives the boost a count of two digits to fit.
            UIGame.Profile.AddPreLevelBoosters(PreboosterType.SpawnLineAndBomb, 12);
            UICatalog.Current.Themes.SelectTheme(difficulty);
            // One holder is repeated for all the goals, so the layout is tried with equally wide
            // counts. With zero goals the list is empty.
            var goal = new M3TaskHolder(M3TaskKind.MarbleOne, M3Color.Marble9, 120);

            ui.CheckPopup(
                popup,
                () =>
                    Offer(UnlockOf(PreboosterType.DoubleKites))
                        .Add("tasks", Enumerable.Repeat(goal, goals))
                        .Add("reward_multiplier", 1.5f)
            );
        });

    [Theory]
    [InlineData(0, false, "no_levels")]
    [InlineData(-1, true, "no_levels-damaged")]
    public void NoLevelsSaysWhetherEveryLevelIsWonOrTheNextCannotBeRead(int fromEnd, bool damaged, string picture) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var pack = AssetLibrary.Require<LevelPackContainer>(AssetLevelsManager.DefaultPackAssetPath);
            // The counter is an index from zero. At Count it is past the last level, so all are
            // won; at Count − 1 the last level is still to be played, and the popup blames its
            // file instead.
            UIGame.Profile.LevelCounter = pack.Levels.Count + fromEnd;
            ui.CheckPopup("no_levels", picture: picture);

            // The texts below are compared word for word, so the language is fixed whatever the
            // layout check left selected.
            Localization.Instance.SetLocale("en");
            ui.Controller.CloseAll(immediately: true);
            var popup = ui.Open("no_levels");
            var (title, message) = damaged
                ? ("Sorry!", "The next level cannot be opened: its file is damaged. Reinstall the game to mend it.")
                : ("Well done!", "You have won every level there is. New ones are on their way!");
            Assert.Equal([title, message, "OK"], ui.Game.VisibleTexts());
            // Takes only sprites on nodes active in the hierarchy, since a picture kept hidden for
            // the other case would otherwise count as shown.
            var shown = popup
                .Object.SelfAndDescendants()
                .Where(node => node.ActiveInHierarchy && node.Get<Image>()?.Sprite is not null)
                .Select(node => node.Get<Image>()!.Sprite!.Name)
                .ToList();
            Assert.Equal(damaged, shown.Contains("ui/icons/alert"));
            Assert.Equal(!damaged, shown.Contains("board/obstacles/crown"));
            Assert.Contains(damaged ? "characters/architect_worried" : "characters/architect_joy", shown);
            Assert.DoesNotContain(damaged ? "characters/architect_joy" : "characters/architect_worried", shown);
        });

    /// <summary>
    /// A life is at stake only in a main level, started without endless lives and with none running
    /// now. Each other row breaks one or two of these conditions.
    /// </summary>
    [Theory]
    [InlineData(false, false, LevelType.MainFlow, true)]
    [InlineData(true, false, LevelType.MainFlow, false)]
    [InlineData(true, true, LevelType.MainFlow, false)]
    [InlineData(false, true, LevelType.MainFlow, false)]
    [InlineData(false, false, LevelType.Custom, false)]
    public void TheQuitPromptWarnsOfALostLifeOnlyWhereALifeIsLost(
        bool infinite,
        bool infiniteNow,
        LevelType type,
        bool costsALife
    ) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // Endless lives that run now are kept in the profile, apart from the flag in the level
            // state that tells how the level was started.
            if (infiniteNow)
                UIGame.Profile.SetInfinityLivesUntil(GameTime.Current.AddHours(1));
            StateManager.Persistent.LevelState = new LevelState(3, type, LevelDifficulty.Normal)
            {
                StartedWithInfinityLives = infinite,
            };

            ui.Open("quit_match3");

            var texts = ui.Game.VisibleTexts();
            // The sign is a true minus, not a hyphen, so a hyphen typed here would never match.
            Assert.Equal(costsALife, texts.Contains("−1"));
            Assert.Equal(costsALife, texts.Contains("You will lose a life and your progress in this level."));
            Assert.Equal(!costsALife, texts.Contains("You will lose your progress in this level, but not a life."));
        });

    [Fact]
    public void OnlyABoostThatIsUnlockedAndPaidForCanBeSwitched() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // The player owns one DoubleKites, but the offer is for the level that unlocks
            // SpawnLightning, so owning a boost is shown not to unlock it.
            UIGame.Profile.AddPreLevelBoosters(PreboosterType.DoubleKites, 1);
            var (starts, bought) = (new List<List<PreboosterType>>(), new List<PreboosterType>());
            ui.Open(
                "start_level",
                Offer(UnlockOf(PreboosterType.SpawnLightning))
                    .Add<Action<List<PreboosterType>>>("start_func", starts.Add)
                    .Add<Action<PreboosterType>>("buy_booster_callback", bought.Add)
            );
            // The level teaches its free boost first, in a shade that keeps the others out of reach.
            ui.Game.StepUntil("the lesson asks for play", () => ui.Game.CanClick("SpawnLineAndBomb/Buy"));

            // SpawnLineAndBomb is not owned, so its tap asks to buy one. The test's callback only
            // records that and grants nothing, so the boost stays out of the start list.
            ui.Game.Click("SpawnLineAndBomb/Buy");
            ui.Game.Click("SpawnLightning/Activate");
            ui.Game.Click("DoubleKites/Activate");
            ui.Game.StepFor(0.4f);
            // The unlock level is an index from zero, while the text counts from one.
            Assert.Contains($"Unlocks at level {UnlockOf(PreboosterType.DoubleKites) + 1}", ui.Game.VisibleTexts());
            ui.Game.KeepPicture("locked_boost");
            // A tap in the window's corner dismisses the message about the lock, so that Play can
            // be reached.
            ui.Game.ClickAt(Vector2.One);
            ui.Game.StepFor(0.4f);
            ui.Game.Click("Play");

            Assert.Equal([PreboosterType.SpawnLineAndBomb], bought);
            // Single also proves that Play started the level once, with the lightning alone.
            Assert.Equal([PreboosterType.SpawnLightning], Assert.Single(starts));
        });

    [Fact]
    public void ALevelPopupCopiedAheadOpensAsOneCopiedAsItOpens() =>
        Isolated.Run(() =>
        {
            var asItOpens = Film(prepared: false);
            Assert.Equal(asItOpens, Film(prepared: true));
        });

    // The first frames of a Hard level's popup, copied in the town before the level's theme was chosen, and copied
    // again while that copy waits, or copied as it opens.
    private static List<byte[]> Film(bool prepared)
    {
        using var ui = new UIGame();
        UICatalog.Current.Themes.SelectTheme(LevelDifficulty.Normal);
        if (prepared)
            ui.Controller.PreparePopup("start_level");
        ui.Game.Step(2);
        // The second request comes while the first copy is unused, and must neither spoil nor
        // replace it in a way that shows.
        if (prepared)
            ui.Controller.PreparePopup("start_level");
        // The theme changes after the copying, so a copy that kept the Normal look would differ
        // from the popup copied as it opens.
        UICatalog.Current.Themes.SelectTheme(LevelDifficulty.Hard);
        List<M3TaskHolder> goals =
        [
            new(M3TaskKind.MarbleOne, M3Color.Marble3, 40),
            new(M3TaskKind.Snow, M3Color.None, 12),
        ];
        ui.Controller.ShowPopup(
            "start_level",
            Offer(UnlockOf(PreboosterType.DoubleKites)).Add("tasks", goals).Add("reward_multiplier", 1.5f)
        );
        List<byte[]> frames = [];
        // Four frames, at 0, 0.15, 0.3 and 0.45 s after the opening.
        for (var frame = 0; frame < 4; frame++)
        {
            using var picture = ui.Game.Capture(0.25f);
            frames.Add(picture.Bytes);
            ui.Game.StepFor(0.15f);
        }
        return frames;
    }

    private static int UnlockOf(PreboosterType boost) => MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost);

    /// <summary>
    /// One index feeds both arguments, so the boosts offered match the level named in the popup.
    /// </summary>
    private static PopupArgs Offer(int level) =>
        new PopupArgs()
            .Add("level_index", level)
            .Add("preboosters", MatchCatalog.PlayController.FetchPreboostersData(level));
}
