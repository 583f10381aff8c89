using SkiaSharp;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;
using Zentor.Content.Tests.Match;

namespace Zentor.Content.Tests.Board.Films;

/// <summary>Plays the films that the docs do not show.</summary>
public sealed class FilmTests
{
    public static TheoryData<string> Names => [.. Scripts.All.Keys.Except(FilmLookTests.InTheDocs)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ItIsDrawnAndLeavesNothingBehind(string name) => Scripts.All[name]().Shoot(name);

    // A booster's own picture is shown by the HUD.
    [Fact]
    public void BoostersAppearOverTheBoardAndGoAgain() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Scripts.Board());
            level.Game.StepFor(0.5f);
            var middle = level.PointOf(3, 3);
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
                level.Game.StepUntil("it appears", () => level.UI.UIEffectsContainer.Children.Count > 0, 0.5f);
                Film.DrawStrip(level.Game, $"booster-{booster}".ToLowerInvariant(), seconds, board);

                level.Game.StepUntil("the turn comes back", () => level.Engine.GameState == M3GameState.PlayerTurn);
                Assert.Empty(level.UI.UIEffectsContainer.Children);
            }
        });
}
