using Zentor.Content;
using Zentor.PlayerData.Levels;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Kills that fall as the café's first day ends: the tables' look bought, the day's gift, the next day begun.</summary>
public sealed class KilledDayEndTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private const string EditButton = "EditModeButton/Body/Edit";

    [Fact]
    public void FromTheTablesToTheSecondDaysLevelThePlayerAndEveryRestartFindALevel()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // The coins for the rubble and the tables and no more, as the player of the kill run had.
            game.Profile.Coins = 6;
            game.Click(game.ReachTheRubblesCard());
            var tables = game.ReachTheTablesCard();

            using (var history = new WriteHistory(root, writes))
            {
                game.Click(tables);
                // Sent to the levels, the player taps nothing but what the lesson shows: the pencil, alone in reach
                // for a moment, would put the play button away.
                game.Follow(
                    "the next day is begun and a level is in reach",
                    () => game.Profile.Journal.GetDayState("cafe_day_1").Completed && KilledCafe.IsLevelInReach,
                    mayEdit: false,
                    frameShown: history.FrameShown
                );
                Assert.True(game.Profile.PlayerSawNoCoinsPopup);
                // In edit mode by chance, the player leaves it by the pencil.
                game.Click(EditButton);
                game.StepUntil("the edit mode is on", () => StateManager.Runtime.BuildingEditMode);
                Assert.False(KilledCafe.IsLevelInReach);
                game.Follow(
                    "a level is in reach again",
                    () => KilledCafe.IsLevelInReach,
                    frameShown: history.FrameShown
                );
            }
        });

        Assert.NotEqual(0, WriteHistory.Count(writes));
        var failures = WriteHistory.RestartOnEach(
            Installation,
            writes,
            game => game.Follow("a level is in reach", () => KilledCafe.IsLevelInReach)
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
