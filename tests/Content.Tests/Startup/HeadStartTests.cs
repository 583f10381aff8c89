using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Content.Startup;

namespace Zentor.Content.Tests.Startup;

public sealed class HeadStartTests
{
    /// <summary>
    /// Nothing waits for the level that the play button reads ahead, so its failure must end there: one warning that
    /// names the file, and no fault left for the finalizer to report as an error at some later moment.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"lvl_version\": 2, \"ft\": ")]
    [InlineData("not a level")]
    [InlineData(null)]
    public async Task ALevelThatCannotBeReadAheadIsOnlyWarnedAbout(string? text)
    {
        using var folder = new TemporaryFolder();
        using var log = new LogRecorder();
        var file = folder.Combine("level_001.json");
        if (text is not null)
            File.WriteAllText(file, text);
        var readAhead = HeadStart.ReadAhead;
        HeadStart.ReadAhead = file;
        try
        {
            var reading = HeadStart.ReadSampleLevelAsync();
            await reading;

            Assert.True(reading.IsCompletedSuccessfully);
            Assert.DoesNotContain(log.TakeProblems(), entry => entry.Text.Contains(file));
            Assert.Single(
                log.Entries,
                entry => entry.Priority == LogPriority.Warning && entry.Text.Contains($"{file} cannot be read ahead")
            );
        }
        finally
        {
            HeadStart.ReadAhead = readAhead;
        }
    }

    [Fact]
    public async Task TheShippedFirstLevelIsReadAheadWithoutAWord()
    {
        using var log = new LogRecorder();

        await HeadStart.ReadSampleLevelAsync();

        Assert.True(AssetFiles.Exists(HeadStart.ReadAhead));
        Assert.DoesNotContain(log.Entries, entry => entry.Text.Contains("cannot be read ahead"));
    }
}
