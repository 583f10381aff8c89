using Quorvel.Platform;
using Zentor.Autoplay.Inside;
using Zentor.Content;

namespace Zentor.WholeGame.Tests.City;

/// <summary>What the log says while a new player restores the first buildings: a warning there is a fault.</summary>
public sealed class TownLogTests
{
    private const int Levels = 20;

    // A kite that flies off a group with a bomb in it takes the plain kite's look, and says so. The plain kite and the
    // one that carries a line bonus have looks of their own: their falling back is a fault.
    private static bool IsMeant(string text) =>
        text.StartsWith("No Kite effect for combo: ", StringComparison.Ordinal)
        && !text.StartsWith("No Kite effect for combo: None.", StringComparison.Ordinal)
        && !text.StartsWith("No Kite effect for combo: Spring.", StringComparison.Ordinal);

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
                game.Log.Entries.Where(entry => entry.Priority == LogPriority.Warning && !IsMeant(entry.Text))
                    .Select(entry => entry.Text)
            );
        });
    }
}
