/*
 * Checks that registered assets are made on demand and shared, and that preferences reach the disk
 * and survive both a restart and a refused write. Restarts are played by running a fresh game in
 * Isolated.Run over the same data folder.
 */
using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Tests.Assets;

public sealed class AssetTests
{
    /// <summary>
    /// Raised inside the isolated runs only, where it must start from 0 each time.
    /// </summary>
    private static int _runs;

    /// <summary>
    /// Registering makes nothing yet, so the list of loaded assets is empty. A missing key does not
    /// throw at the call: its error is there once a frame has passed.
    /// </summary>
    [Fact]
    public void AnAssetIsMadeOnceAndAMissingKeyFailsOnALaterFrame()
    {
        using var game = new HeadlessGame();
        AssetLibrary.Register("texts/hello", () => new TextAsset("hello"));
        Assert.Empty(AssetLibrary.Loaded<TextAsset>());

        var found = AssetLibrary.LoadAsync<TextAsset>("texts/hello");
        var missing = AssetLibrary.LoadAsync<TextAsset>("texts/nothing");
        Assert.False(missing.IsDone);
        game.Step();

        Assert.Same(AssetLibrary.Load<TextAsset>("texts/hello"), found.Result);
        Assert.Equal("hello", Assert.Single(AssetLibrary.Loaded<TextAsset>()).Name);
        Assert.IsType<KeyNotFoundException>(missing.Error);
    }

    [Fact]
    public void PreferencesOutliveARestartWhileStaticsDoNot()
    {
        using var folder = new TemporaryFolder();
        var path = folder.Path;
        (int Stored, int InMemory) CountRun() =>
            Isolated.Run(() =>
            {
                using var game = new HeadlessGame(new HeadlessOptions { DataPath = path });
                Preferences.Set("runs", Preferences.GetInt("runs") + 1);
                return (Preferences.GetInt("runs"), ++_runs);
            });

        // The stored count goes from 1 to 2 while the static one stays at 1. After the file is
        // torn, the stored count starts again from nothing and no error is thrown.
        Assert.Equal((1, 1), CountRun());
        Assert.Equal((2, 1), CountRun());

        File.WriteAllText(folder.Combine("preferences.json"), "{ torn");
        Assert.Equal((1, 1), CountRun());
    }

    /// <summary>
    /// Set writes the file before it returns, which is why it can be read straight after. When the
    /// draft cannot be written, the new value holds in memory only.
    /// </summary>
    [Fact]
    public void ARefusedWriteOfThePreferencesKeepsTheOldFileSaysSoAndLandsOnceTheDiskTakesIt()
    {
        using var folder = new TemporaryFolder();
        using var game = new HeadlessGame(new HeadlessOptions { DataPath = folder.Path });
        game.Log.Expect("The preferences cannot be saved");
        Preferences.Set("volume", 7);
        var kept = File.ReadAllText(folder.Combine("preferences.json"));

        // A folder in the draft's place refuses the write even to a user whom permissions do not stop.
        Directory.CreateDirectory(folder.Combine("preferences.json.tmp"));
        Preferences.Set("volume", 3);

        Assert.Equal(3, Preferences.GetInt("volume"));
        Assert.Equal(kept, File.ReadAllText(folder.Combine("preferences.json")));
        Assert.True(game.Log.Contains("The preferences cannot be saved"));

        // It waits for the disk, as a save does, and the next try writes it.
        Directory.Delete(folder.Combine("preferences.json.tmp"));
        game.StepFor(SaveWriter.RetrySeconds);
        // The retry writes in the background, so the file may be read only after that work has
        // ended.
        Background.WaitUntilIdle();
        Assert.Contains("\"3\"", File.ReadAllText(folder.Combine("preferences.json")));
        Preferences.Set("volume", 4);
        Assert.Contains("\"4\"", File.ReadAllText(folder.Combine("preferences.json")));
        // No draft may be left beside the finished file.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }
}
