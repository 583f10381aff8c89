using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.LiveOps.Events;
using Zentor.Playtest.Sketches;
using Zentor.UI.Flying;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>What a player does on the way into, through and out of a level.</summary>
public static class LevelSteps
{
    /// <summary>An index past every tutorial and unlock level.</summary>
    public const int LateLevel = 900;

    private const int MostTaps = 200;

    /// <summary>Asks whether to give up a level under way.</summary>
    private const string QuitPopup = "quit_match3";

    private const string WinPopup = "win";

    /// <summary>A level that cannot be won, with a pair to tap in its first corner.</summary>
    public static M3Level Hopeless(int moves) =>
        new Sketch("RRGBYG/GB..../....../....../....../YYBGBB").Collect('G', 999).Moves(moves).ToLevel();

    private static bool IsLeft => Guide.Place is { } place && place != "match3";

    extension(HeadlessGame game)
    {
        public M3EngineLine Board => Stage.Find<M3EngineLine>()!;

        /// <summary>Before the city is reached: makes every level of the pack this one, and skips to an index.</summary>
        public void UseLevel(M3Level level, int index = LateLevel)
        {
            const string address = "Test Level";
            AssetLibrary.Register(address, () => new TextAsset(LevelsUtils.SerializeLevel(level.ToModel())));
            AssetLibrary.Register(
                AssetLevelsManager.DefaultPackAssetPath,
                () => new LevelPackContainer { Levels = [.. Enumerable.Repeat(address, index + 2)] }
            );
            game.Profile.LevelCounter = index;
            game.SkipOffers();
        }

        /// <summary>From the loading screen to the first move of this level.</summary>
        public void Enter(M3Level level)
        {
            game.UseLevel(level);

            // As a player of the old meta who has learnt inside the café that coins are won in levels.
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            game.EnterLevel();
        }

        public void OpenLevelPopup()
        {
            game.StepUntil("nothing is flying", () => Stage.Find<FlyingObjectMotor>() is null);
            game.ClickWhenReady("Stand/Play");
            game.WaitForPopup("start_level");
        }

        public void EnterLevel(string button = "Footer/Play")
        {
            game.Click(button);
            game.WaitForPopup("level_goals");
            game.StepUntil("the goals have gone", () => !game.IsOpen("level_goals"));
            game.WaitForLocation("match3");
            game.Settle();
        }

        /// <summary>Quits the level for the place it was started from: the town, or a building.</summary>
        public void LeaveLevel()
        {
            // A tooltip would cover the quit popup, which opens beneath it.
            game.Uncover();
            // A move that met the goals just before the quit was asked for ends in the win, which the board keeps in
            // place of the question (it refuses the quit) and which leads out of the level as well. A quit it takes must
            // be honoured: a win then is a fault.
            if (!game.Board.RequestLevelQuit())
            {
                game.FollowGuideUntil("the won level is left", () => IsLeft);
                return;
            }
            game.StepUntil(
                "the level can be left",
                () =>
                {
                    game.CloseWhatCoversTheQuestion();
                    Assert.False(game.IsOpen(WinPopup), "the level was won after the quit was taken");
                    return IsLeft || game.CanClick("Footer/Quit");
                }
            );
            if (game.CanClick("Footer/Quit"))
                game.Click("Footer/Quit");

            // A streak under way warns of its loss, and asks again.
            game.StepUntil(
                "the level is left or the streak warns",
                () => IsLeft || game.IsOpen(WinStreakQuitWarningPopup.PopupName)
            );
            if (game.IsOpen(WinStreakQuitWarningPopup.PopupName))
                game.ClickWhenReady("Footer/Quit");
            game.StepUntil("the level is left", () => IsLeft);
        }

        // An offer that a booster's button asked for before may open only now, over the question.
        private void CloseWhatCoversTheQuestion()
        {
            if (Guide.Popup is not { } front || front == QuitPopup || !game.IsOpen(front))
                return;
            var ways = Reach.Targets().Where(target => target.Path.Contains($"/{front}/", StringComparison.Ordinal));
            if (ways.FirstOrDefault(way => Reach.IsNamed(way, "Close") || Reach.IsNamed(way, "Cancel")) is { } way)
                game.Click(way);
        }

        public void TapCell(Position cell)
        {
            game.ClickAt(Guide.PointOf(game.Board, cell));
            game.Settle();
        }

        /// <summary>Taps the largest group that the board takes, until a popup opens and takes taps.</summary>
        public void PlayUntil(string popup)
        {
            for (var (taps, refused) = (0, 0); !game.IsOpen(popup); taps++)
            {
                Assert.True(taps < MostTaps, $"\"{popup}\" never opened.");
                var moves = game.Board.GetTurnLimit;
                if (game.CanClick("Tap Area"))
                    game.Click("Tap Area");
                else
                    game.TapCell(game.CellsByPromise() is var cells ? cells[refused % cells.Count] : default);
                refused = game.Board.GetTurnLimit == moves ? refused + 1 : 0;
            }
            game.WaitForPopup(popup);
        }

        /// <summary>Waits for the player's turn, or for a popup that ends the level.</summary>
        public void Settle()
        {
            game.StepFor(0.5f);
            game.StepUntil(
                "the board rests",
                () => game.Board.GameState == M3GameState.PlayerTurn || game.IsOpen("win") || game.IsOpen("pre_lose"),
                timeoutSeconds: 90f
            );
        }

        private List<Position> CellsByPromise() =>
            [
                .. ((Tap2Strategy)game.Board.GetStartegy())
                    .Areas.Where(Tap2Strategy.IsAreaMatchable)
                    .OrderByDescending(area => area.Count)
                    .Select(area => area[0].Position),
                .. game
                    .Board.elements.Filled()
                    .Where(piece => piece.kind.KindIsBonus())
                    .Select(piece => piece.Position),
            ];
    }
}
