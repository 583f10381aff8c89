/*
 * Plays the scripted films that FilmLookTests does not name, so a film added to Scripts.All is run
 * without being listed here. Two further tests cover what those films do not check: that pieces
 * dropping in stay hidden above the frame, read from single pixels, and that boosters show over
 * the board and clear away.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using SkiaSharp;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Geometry;
using Zentor.Content.Tests.Match;
using Zentor.Playtest;

namespace Zentor.Content.Tests.Board.Films;

/// <summary>Plays the films that the docs do not show.</summary>
public sealed class FilmTests
{
    public static TheoryData<string> Names => [.. Scripts.All.Keys.Except(FilmLookTests.InTheDocs)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ItIsDrawnAndLeavesNothingBehind(string name) => Scripts.All[name]().Shoot(name);

    [Fact]
    public void ANewPieceShowsNothingBeyondTheFrameAsItDropsIn()
    {
        using var game = new BoardGame();
        game.Host.Runtime.Resize(720, 1080);
        game.Open(Scripts.Board().ToLevel());
        game.Host.Step();
        game.Host.FrameSeconds = 1f / 60f;
        var visualizer = game.Engine.Visualizer;
        var board = visualizer.GetElementViewAt(0, 5)!.Object.Parent!;
        // The pair's debris flies over the edge, as it may.
        foreach (
            var debris in new[]
            {
                visualizer.destroyContainer,
                visualizer.groupDestroyContainer,
                visualizer.effectsContainer,
            }
        )
            debris.Add(new SortingGroup { Alpha = 0f });
        // A quarter of a cell above the top row's edge, just clear of the frame.
        Vector2[] beyond =
        [
            .. new[] { 5, 6 }.Select(column =>
                OnScreen(
                    Vector3.Lerp(
                        visualizer.GenerateM3Position(-1, column),
                        visualizer.GenerateM3Position(0, column),
                        0.25f
                    )
                )
            ),
        ];
        // Taken before the touch, as the colours to hold on to. Row 0's edge is half a cell above
        // its middle, and a quarter of the way from row -1 to row 0 is three quarters above it,
        // hence a quarter beyond the edge.
        var before = Colours();

        // The pair in the top corner makes way for two pieces that come in over the frame.
        game.Touch(new Position(0, 5));
        // A second at 60 frames, checked at each one, since a piece passing the points would show
        // there only briefly.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            Assert.Equal(before, Colours());
        }

        // The generated positions are local to the pieces' parent, so they go through its
        // transform before the camera's.
        Vector2 OnScreen(Vector3 point) => game.Rig.Camera.WorldToScreen(new Vector3(board.ToWorld(point.XY), 0f)).XY;

        string Colours()
        {
            using var picture = game.Host.Capture();
            // Screen points count up from the bottom and picture rows down from the top: in a
            // picture 1080 high, y = 1000 is row 79.
            return string.Join(' ', beyond.Select(at => picture.GetPixel((int)at.X, picture.Height - 1 - (int)at.Y)));
        }
    }

    // A booster's own picture is shown by the HUD.
    [Fact]
    public void BoostersAppearOverTheBoardAndGoAgain() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Scripts.Board());
            level.Game.StepFor(0.5f);
            var middle = level.PointOf(3, 3);
            // A square of 720 pixels, reaching 360 to either side of the middle cell.
            var board = SKRectI.Create((int)middle.X - 360, 0, 720, 720);
            foreach (
                var (booster, seconds) in new[]
                {
                    (M3BoosterKind.Shuffle, 1.6f),
                    (M3BoosterKind.Shovel, 1.3f),
                    (M3BoosterKind.Lightning, 2.4f),
                }
            )
            {
                level.Engine.SelectBooster(booster);
                level.Game.ClickAt(middle);
                // The strip starts only once the effect is there, so its frames are not spent on
                // the wait.
                level.Game.StepUntil("it appears", () => level.UI.UIEffectsContainer.Children.Count > 0, 0.5f);
                Film.DrawStrip(level.Game, $"booster-{booster}".ToLowerInvariant(), seconds, board);

                // The next booster is selected only in the player's turn, and by then this one's
                // effect must have left the container.
                level.Game.StepUntil("the turn comes back", () => level.Engine.GameState == M3GameState.PlayerTurn);
                Assert.Empty(level.UI.UIEffectsContainer.Children);
            }
        });
}
