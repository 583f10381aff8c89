using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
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
    [InlineData("no_levels", LevelDifficulty.Normal, 0)]
    [InlineData("quit_match3", LevelDifficulty.Normal, 0)]
    public void ThePopupsFitInEveryLayout(string popup, LevelDifficulty difficulty, int goals) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UIGame.Profile.AddPreLevelBoosters(PreboosterType.SpawnLineAndBomb, 12);
            UICatalog.Current.Themes.SelectTheme(difficulty);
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
            if (infiniteNow)
                UIGame.Profile.SetInfinityLivesUntil(GameTime.Current.AddHours(1));
            StateManager.Persistent.LevelState = new LevelState(3, type, LevelDifficulty.Normal)
            {
                StartedWithInfinityLives = infinite,
            };

            ui.Open("quit_match3");

            var texts = ui.Game.VisibleTexts();
            Assert.Equal(costsALife, texts.Contains("−1"));
            Assert.Equal(costsALife, texts.Contains("You will lose a life and your progress in this level."));
            Assert.Equal(!costsALife, texts.Contains("You will lose your progress in this level, but not a life."));
        });

    [Fact]
    public void OnlyABoostThatIsUnlockedAndPaidForCanBeSwitched() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UIGame.Profile.AddPreLevelBoosters(PreboosterType.DoubleKites, 1);
            var (starts, bought) = (new List<List<PreboosterType>>(), new List<PreboosterType>());
            ui.Open(
                "start_level",
                Offer(UnlockOf(PreboosterType.SpawnLightning))
                    .Add<Action<List<PreboosterType>>>("start_func", starts.Add)
                    .Add<Action<PreboosterType>>("buy_booster_callback", bought.Add)
            );

            ui.Game.Click("SpawnLineAndBomb/Buy");
            ui.Game.Click("SpawnLightning/Activate");
            ui.Game.Click("DoubleKites/Activate");
            ui.Game.StepFor(0.4f);
            Assert.Contains($"Unlocks at level {UnlockOf(PreboosterType.DoubleKites) + 1}", ui.Game.VisibleTexts());
            ui.Game.KeepPicture("locked_boost");
            ui.Game.ClickAt(Vector2.One);
            ui.Game.StepFor(0.4f);
            ui.Game.Click("Play");

            Assert.Equal([PreboosterType.SpawnLineAndBomb], bought);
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
        if (prepared)
            ui.Controller.PreparePopup("start_level");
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
        for (var frame = 0; frame < 4; frame++)
        {
            using var picture = ui.Game.Capture(0.25f);
            frames.Add(picture.Bytes);
            ui.Game.StepFor(0.15f);
        }
        return frames;
    }

    private static int UnlockOf(PreboosterType boost) => MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost);

    private static PopupArgs Offer(int level) =>
        new PopupArgs()
            .Add("level_index", level)
            .Add("preboosters", MatchCatalog.PlayController.FetchPreboostersData(level));
}
