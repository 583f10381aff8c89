using Microsoft.Win32.SafeHandles;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Mixing;
using Quorvel.Platform.Audio.Packing;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Audio;

/// <summary>Long sounds packed to a file and read back a piece at a time as they play.</summary>
public sealed class StreamedWaveformTests : IDisposable
{
    private const float Seconds = 2.5f;

    private readonly TemporaryFolder _folder = new();
    private readonly Vector2[] _frames = Make(Waveform.FramesIn(Seconds));

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFileHoldsTheFramesAndOnlyWhereItsBlocksStartIsInMemory()
    {
        var held = new Waveform(_frames);
        var (streamed, _) = InFile(_frames);

        Assert.True(streamed.IsInFile);
        Assert.Equal(held.ToArray(), streamed.ToArray());
        Assert.InRange(streamed.ByteCount, 1, held.ByteCount / 50);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
    }

    /// <summary>
    /// Played through the mixer from anywhere in the clip, at a pitch that lands between frames on every piece's edge
    /// and across the loop's end, the file gives sample for sample what memory gives.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1.37f, 1.9f)]
    public void ALoopPlaysFromAFileAsItDoesFromMemory(float pitch, float startSeconds)
    {
        var held = Listen(new Waveform(_frames), pitch, startSeconds, Seconds + 0.7f);
        var streamed = Listen(InFile(_frames).Waveform, pitch, startSeconds, Seconds + 0.7f);

        Assert.Equal(held, streamed);
        Assert.True(held.Skip(held.Length / 2).Max() > 0.1f, "nothing was heard");
    }

    /// <summary>The file is cut short, or closed, once the second piece has been read ahead.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFeedReadsOnePieceAheadAndAFileCutShortGoesSilent(bool isClosed)
    {
        using var file = new WaveformFolder(_folder.Path).TryCreate()!;
        var blocks = new SampleBlocks(
            _frames.Length,
            (first, span) => _frames.AsSpan(first, span.Length).CopyTo(span),
            file
        );
        var second = blocks.ReadPiece(0, new byte[BlockFeed.PieceBytes]);
        var third = blocks.ReadPiece(second, new byte[BlockFeed.PieceBytes]);
        var feed = new BlockFeed();
        var decoded = new Vector2[Waveform.BlockFrames];

        Assert.True(blocks.TryDecode(0, decoded, feed));
        Assert.True(SpinWait.SpinUntil(() => !feed.IsReadingAhead, TimeSpan.FromSeconds(10)));
        if (isClosed)
            file.Dispose();
        else
            RandomAccess.SetLength(file, 0);

        // The second piece was read before the file was cut; the third is not there to read.
        Assert.True(blocks.TryDecode(second, decoded, feed));
        Assert.Equal(
            new Waveform(_frames).ToArray()[(second * Waveform.BlockFrames)..][..Waveform.BlockFrames],
            decoded
        );
        using var log = new LogRecorder();
        // The worker that reads the third piece ahead meets the same fault, and must not end the game.
        Assert.True(SpinWait.SpinUntil(() => !feed.IsReadingAhead, TimeSpan.FromSeconds(10)));
        Assert.False(blocks.TryDecode(third, decoded, feed));
        Assert.Contains(log.Entries, entry => entry.Text.Contains("could not be read"));
    }

    [Fact]
    public void AVoiceWhoseFileIsCutShortFadesToSilenceAndIsLogged()
    {
        var (waveform, file) = InFile(_frames);
        using var game = new HeadlessGame();
        game.Log.Expect("could not be read");
        var source = Source(waveform, pitch: 1f);
        source.Play();
        var mixer = AudioOutput.Mixer!;
        var before = Mix(game, mixer, 0.5f);
        RandomAccess.SetLength(file, 0);
        var after = Mix(game, mixer, 1.5f);

        Assert.True(before.Max() > 0.1f);
        Assert.All(after[^Waveform.FramesIn(1f)..], sample => Assert.Equal(0f, sample));
        Assert.Single(game.Log.Entries, entry => entry.Text.Contains("could not be read"));
    }

    /// <summary>
    /// The first time since the game started that as many long sounds play from files at once as the town plays (two
    /// themes cross-fading over the sea, and one more), the sound's thread mixes them without making anything: each
    /// voice takes a feed made with the mixer.
    /// </summary>
    [Fact]
    public void TheMostLoopsThatPlayFromFilesAtOnceAreMixedWithoutMakingFeeds()
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataPath = _folder.Combine("zentor") });
        var mixer = AudioOutput.Connect();
        var clips = Enumerable
            .Range(0, AudioMixer.FileVoices)
            .Select(_ => new AudioClip(
                "long",
                11f,
                folder => new Waveform(
                    _frames.Length,
                    (first, span) => _frames.AsSpan(first, span.Length).CopyTo(span),
                    folder!.TryCreate()
                )
            ))
            .ToArray();
        // One plays first, so that all that the mix does only once is done before the count.
        Source(clips[0], pitch: 1f).Play();
        Mix(game, mixer, 0.5f);
        foreach (var clip in clips[1..])
            Source(clip, pitch: 1f).Play();
        Assert.True(SpinWait.SpinUntil(() => clips.All(AudioOutput.IsReady), TimeSpan.FromSeconds(10)));
        Assert.All(clips, clip => Assert.True(mixer.Waveforms.Get(clip).Whole.Result.IsInFile));

        var block = new float[2048];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(block);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(block.Max() > 0.5f, "not all of them were heard");
    }

    [Fact]
    public void AFolderThatRefusesAFileLeavesTheSoundInMemoryAndSaysSoOnce()
    {
        var refusing = new WaveformFolder(_folder.Combine("taken"));
        File.WriteAllText(refusing.Path, "a file where the folder would be");
        var score = "instrument tone\nsine release=0.1\nsound a step=0.5 reverb=0.3\ntone: A4 C5";
        var clip = new ScoreBook().Parse("test", score).Single();
        using var log = new LogRecorder();

        var held = clip.Render();
        var refused = clip.Render(refusing);
        var streamed = clip.Render(new WaveformFolder(_folder.Combine("sounds")));
        clip.Render(refusing);

        Assert.Equal((false, true), (refused.IsInFile, streamed.IsInFile));
        Assert.Equal(held.ToArray(), refused.ToArray());
        Assert.Equal(held.ToArray(), streamed.ToArray());
        Assert.Single(log.Entries, entry => entry.Text.Contains("held in memory"));
    }

    [Fact]
    public void FilesLeftByAKilledGameAreSweptAway()
    {
        var path = _folder.Combine("sounds");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "left.behind"), "packed sound");

        using var file = new WaveformFolder(path).TryCreate();

        Assert.NotNull(file);
        Assert.Empty(Directory.EnumerateFileSystemEntries(path));
    }

    /// <summary>
    /// A game killed while it packs its music leaves the data folder as it stood at that write. A file gives up its name
    /// before its first write, so only one killed in the moment between leaves a name, and it is empty. Started again
    /// on what each of those kills left, the game packs the music to a file once more, plays it, and leaves no file.
    /// </summary>
    [Fact]
    public void AGameKilledAtEachWriteOfItsMusicPlaysItFromAFileWhenStartedAgain()
    {
        var music = new ScoreBook().Read("music/sea").Single(clip => clip.Name == "sea_waves");
        var frames = music.Render().ToArray();
        var data = _folder.Combine("zentor");
        List<string> kills = [];
        HashSet<string> states = [];
        using (var game = new HeadlessGame(new HeadlessOptions { DataPath = data }))
        {
            // The frames of each stretch are asked for just before it is written.
            var packed = new AudioClip(
                music.Name,
                music.Length,
                folder => new Waveform(
                    frames.Length,
                    (first, span) =>
                    {
                        if (states.Add(Listing(data)))
                            kills.Add(Keep(data, $"write {kills.Count}"));
                        frames.AsSpan(first, span.Length).CopyTo(span);
                    },
                    folder!.TryCreate()
                )
            );
            Source(packed, pitch: 1f).Play();
            Assert.True(Mix(game, AudioOutput.Mixer!, 1f).Max() > 0.1f, "nothing was heard");
        }
        var named = Keep(data, "named");
        File.WriteAllBytes(Path.Combine(named, "waveforms", Path.GetRandomFileName()), []);
        kills.Add(named);

        Assert.All(
            kills,
            kill =>
            {
                using var game = new HeadlessGame(new HeadlessOptions { DataPath = kill });
                Source(music, pitch: 1f).Play();
                var heard = Mix(game, AudioOutput.Mixer!, 1f);

                Assert.True(heard.Max() > 0.1f, $"nothing was heard after {Path.GetFileName(kill)}");
                Assert.True(AudioOutput.Mixer!.Waveforms.Get(music).Whole.Result.IsInFile);
                Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(kill, "waveforms")));
                Assert.DoesNotContain(game.Log.Entries, entry => entry.Text.Contains("held in memory"));
            }
        );
    }

    /// <summary>Every file under the folder, with its length.</summary>
    private static string Listing(string folder) =>
        string.Join(
            '\n',
            Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(file => $"{Path.GetRelativePath(folder, file)} {new FileInfo(file).Length}")
        );

    /// <summary>A copy of the data folder as a kill now would leave it.</summary>
    private string Keep(string data, string name)
    {
        var copy = _folder.Combine(name);
        Directory.CreateDirectory(copy);
        foreach (var folder in Directory.EnumerateDirectories(data, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(copy, Path.GetRelativePath(data, folder)));
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(copy, Path.GetRelativePath(data, file)));
        return copy;
    }

    private (Waveform Waveform, SafeFileHandle File) InFile(Vector2[] frames)
    {
        var file = new WaveformFolder(_folder.Path).TryCreate()!;
        var waveform = new Waveform(
            frames.Length,
            (first, span) => frames.AsSpan(first, span.Length).CopyTo(span),
            file
        );
        return (waveform, file);
    }

    private static float[] Listen(Waveform waveform, float pitch, float startSeconds, float seconds)
    {
        using var game = new HeadlessGame();
        var source = Source(waveform, pitch);
        source.PlaybackTime = startSeconds;
        source.Play();
        return Mix(game, AudioOutput.Mixer!, seconds);
    }

    private static AudioSource Source(Waveform waveform, float pitch) =>
        Source(new AudioClip("long", Seconds, () => waveform), pitch);

    private static AudioSource Source(AudioClip clip, float pitch)
    {
        AudioOutput.Connect();
        var source = SceneObject.Create("Speaker").Add<AudioSource>();
        (source.Clip, source.Loop, source.Pitch) = (clip, true, pitch);
        return source;
    }

    /// <summary>The left channel, mixed a device's buffer at a time.</summary>
    private static float[] Mix(HeadlessGame game, AudioMixer mixer, float seconds)
    {
        game.Step();
        var samples = new float[Waveform.FramesIn(seconds) * AudioMixer.Channels];
        for (var first = 0; first < samples.Length; first += 2048)
            mixer.Mix(samples.AsSpan(first, Math.Min(2048, samples.Length - first)));
        return [.. samples.Where((_, index) => index % AudioMixer.Channels == 0)];
    }

    /// <summary>Noise under a tone, which packs to large blocks, so that a piece holds only a few of them.</summary>
    private static Vector2[] Make(int length)
    {
        var random = new Random(5);
        return
        [
            .. Enumerable
                .Range(0, length)
                .Select(frame =>
                {
                    var tone = 0.3f * MathF.Sin(MathF.Tau * 220 * frame / Waveform.SampleRate);
                    return new Vector2(tone + 0.3f * random.NextSingle(), tone - 0.3f * random.NextSingle());
                }),
        ];
    }
}
