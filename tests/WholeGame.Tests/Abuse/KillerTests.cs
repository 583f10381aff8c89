using System.Runtime.Versioning;
using System.Text.Json;
using Zentor.Autoplay.Inside;
using Zentor.Autoplay.Outside;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The kill run's killer, against a stand-in for the game that only reports what it shows.</summary>
public sealed class KillerTests
{
    // The lamp's player of kill seed 91 had won the last level; its next round was to be killed on a save, and a player
    // who only taps Play and closes the popup for no levels saves nothing, so the run waited until it gave up. A kill
    // that waits for a moment, and for a save after it, must not wait for them either. Each seed's first kill waits for
    // one of those, with a short delay.
    [Theory]
    [InlineData(58)] // a save
    [InlineData(14)] // a moment
    [SupportedOSPlatform("linux")]
    public void APlayerWithNoLevelLeftIsKilledThoughItSavesNothing(int seed)
    {
        using var folder = new TemporaryFolder();
        var seen = new Sighting(0, "city", "no_levels", false, false, false, null, null);
        var game = folder.Combine("game");
        // As the player's taps bring it back again and again.
        File.WriteAllText(
            game,
            $"#!/bin/sh\nwhile true; do echo 'I/{Spotter.Tag}: {JsonSerializer.Serialize(seen)}' >&2; sleep 0.1; done\n"
        );
        File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Directory.CreateDirectory(folder.Combine("data"));

        using var process = new GameProcess(game, folder.Combine("data"), []);
        using var killer = new Killer(process, folder.Combine("data"), new Random(seed));
        Assert.Null(process.TryPlayUntil("the kill", _ => false));
        Assert.Equal(128 + 9, process.ExitCode);
        Assert.EndsWith(" ms after no level was left", killer.Moment);
    }
}
