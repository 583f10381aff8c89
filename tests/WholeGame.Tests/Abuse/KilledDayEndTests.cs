using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.Harness;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.WholeGame.Tests.City;
using Zentor.WholeGame.Tests.Driver;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Kills that fall as the café's first day ends: the tables' look bought, the day's gift, the next day begun.</summary>
public sealed class KilledDayEndTests : IDisposable
{
    private const float FrameSeconds = 0.1f;
    private const float PatienceSeconds = 240f;
    private const string EditButton = "EditModeButton/Body/Edit";

    private readonly Installation _installation = new() { Meta = MetaVersion.New };

    public void Dispose() => _installation.Dispose();

    private static bool IsLevelInReach =>
        Guide.Popup is "start_level" or "start_level_unclosable"
        || (Guide.Popup is null && (Reach.IsReachable("Controls/Play") || Reach.IsReachable("Stand/Play")));

    [Fact]
    public void FromTheTablesToTheSecondDaysLevelThePlayerAndEveryRestartFindALevel()
    {
        var (dataPath, writes) = (_installation.DataPath, _installation.PathOf("writes"));
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            // The coins for the rubble and the tables and no more, as the player of the kill run had.
            game.Profile.Coins = 6;
            game.Click(game.ReachTheRubblesCard());
            var tables = game.ReachTheTablesCard();

            var count = 0;
            // What the data folder holds after each write, as a restart killed during the next one would read it.
            void Snap() => KilledCafe.CopyFolder(dataPath, Path.Combine(writes, $"{count++:D3}"));
            ProfileManager.Instance.ProfileSaved += _ => Snap();
            WorldsManager.Instance.WorldSaved += (_, _) => Snap();
            game.Click(tables);
            // Sent to the levels, the player taps nothing but what the lesson shows: the pencil, alone in reach for a
            // moment, would put the play button away.
            Follow(
                game,
                "the next day is begun and a level is in reach",
                () => game.Profile.Journal.GetDayState("cafe_day_1").Completed && IsLevelInReach,
                mayEdit: false
            );
            Assert.True(game.Profile.PlayerSawNoCoinsPopup);
            // In edit mode by chance, the player leaves it by the pencil.
            game.Click(EditButton);
            game.StepUntil("the edit mode is on", () => StateManager.Runtime.BuildingEditMode);
            Assert.False(IsLevelInReach);
            Follow(game, "a level is in reach again", () => IsLevelInReach);
        });

        var stuck = new List<string>();
        foreach (var snapshot in Directory.EnumerateDirectories(writes).Order())
        {
            Directory.Delete(dataPath, recursive: true);
            KilledCafe.CopyFolder(snapshot, dataPath);
            try
            {
                _installation.RunFromCity(game => Follow(game, "a level is in reach", () => IsLevelInReach));
            }
            catch (Exception failure)
            {
                stuck.Add($"after write {Path.GetFileName(snapshot)}: {failure.Message}");
            }
        }
        Assert.NotEmpty(Directory.EnumerateDirectories(writes));
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    private static void Follow(HeadlessGame game, string what, Func<bool> isReached, bool mayEdit = true)
    {
        game.FrameSeconds = FrameSeconds;
        var trace = new List<string>();
        for (var frame = 0; !isReached(); frame++)
        {
            if (frame * FrameSeconds > PatienceSeconds)
                throw new InvalidOperationException(
                    $"Stuck at {Guide.Place}/{Guide.Popup}, waiting until {what}, with {game.Profile.Coins} coins. In reach: {string.Join(", ", Reach.Targets().Select(target => target.Path))}\n{string.Join("\n", trace.TakeLast(40))}"
                );
            // The levels are not what is being tried: each is won as soon as it waits for a move.
            if (Guide.WaitingBoard is { } board)
                board.GameComplete(fromCheat: true);
            var next = Guide.NextClick(restoring: true);
            var line =
                $"{Guide.Place}/{Guide.Popup} coins {game.Profile.Coins} won {game.Profile.LevelCounter}: {(next is { } p ? Reach.Targets().FirstOrDefault(t => (Reach.PointOf(t) - p).Length() < 1f)?.Path ?? p.ToString() : "-")}";
            if (trace.LastOrDefault() != line)
                trace.Add(line);
            if (next is { } point)
                game.ClickAt(point);
            else
                game.Step();
            Assert.True(
                mayEdit || !StateManager.Runtime.BuildingEditMode,
                $"Gone into edit mode:\n{string.Join("\n", trace)}"
            );
        }
    }
}
