using Quorvel.Platform;
using Zentor.Autoplay.Inside;
using Zentor.Content;

namespace Zentor.WholeGame.Tests.City;

/// <summary>What the log says while a new player restores the first buildings: a warning there is a fault.</summary>
public sealed class TownLogTests
{
    private const int Levels = 20;

    // A kite that flies off a group with a bomb in it takes the plain kite's look, and says so.
    private static readonly string[] Meant = ["No Kite effect for combo: "];

    [Theory]
    [InlineData(MetaVersion.New, "en")]
    [InlineData(MetaVersion.Old, "ru")]
    public void TheFirstBuildingsAreRestoredWithoutAWarning(MetaVersion meta, string language)
    {
        using var installation = new Installation
        {
            Meta = meta,
            Language = language,
            TimedEvents = true,
        };
        installation.RunFromCity(game =>
        {
            for (var level = 1; level <= Levels; level++)
            {
                game.FollowGuideUntil($"level {level} begins", () => Guide.WaitingBoard is not null);
                game.FollowTutorial();
                game.WinUntil(level);
            }

            Assert.Empty(
                game.Log.Entries.Where(entry =>
                        entry.Priority == LogPriority.Warning && !Meant.Any(entry.Text.StartsWith)
                    )
                    .Select(entry => entry.Text)
            );
        });
    }
}
