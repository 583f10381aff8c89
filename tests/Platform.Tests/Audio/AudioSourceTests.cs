/*
 * Checks AudioSource from its controls to the samples that a device would receive. A headless game
 * supplies the clock and the scene, AudioOutput.Connect supplies a mixer, and Listen pulls blocks
 * from it by hand, so time in the sound passes only as far as a test asks. Loudness is measured at
 * one frequency by Amplitude, and clicks show up as large steps between neighbouring samples.
 * Tests with late or partly made clips hold the rendering back with events and listen without
 * stepping the game.
 */
using System.Reflection;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Mixing;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Initializers run in the order they are written, so the game exists before the speaker is
    /// created.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly AudioSource _source = SceneObject.Create("Speaker").Add<AudioSource>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WithNoDeviceAClipFollowsTheRealClockAndIsNeverRendered()
    {
        _source.Clip = new AudioClip("song", 2f, () => throw new InvalidOperationException("rendered"));
        _source.PlayOneShot(_source.Clip);
        _source.PlaybackTime = 0.5f;
        _source.Play();
        Time.Scale = 0f;
        // Playing starts at 0.5 s and half a second passes in spite of the time scale of 0, which
        // gives 1 s. The paused second adds nothing.
        _game.StepFor(0.5f);
        _source.Pause();
        _game.StepFor(1f);
        Assert.Equal((false, 1f), (_source.IsPlaying, MathF.Round(_source.PlaybackTime, 2)));

        _source.Play();
        _game.StepFor(0.5f);
        (_source.Pitch, _source.Loop) = (2f, true);
        // From 1 s, half a second at pitch 1 leads to 1.5 s and half a second at pitch 2 to 2.5 s.
        // The clip is 2 s long, so the loop wraps to 0.5 s.
        _game.StepFor(0.5f);
        Assert.Equal((true, 0.5f), (_source.IsPlaying, MathF.Round(_source.PlaybackTime, 2)));

        _source.Loop = false;
        // At pitch 2 this second would lead from 0.5 s to 2.5 s, past the end. Without the loop
        // the source stops and its time goes back to 0.
        _game.StepFor(1f);
        Assert.Equal((false, 0f), (_source.IsPlaying, _source.PlaybackTime));
    }

    [Fact]
    public void ALoopAndOverlappingOneShotsAreHeardAtTheirVolumeAndPitch()
    {
        var mixer = AudioOutput.Connect();
        (_source.Clip, _source.Loop, _source.Volume, _source.Pitch) = (Tone(200, 0.1f), true, 0.5f, 1.5f);
        _source.Output = new MixerGroup { Volume = 0.8f };
        _source.Play();
        // At the source's pitch of 1.5 these 3 s tones last 2 s, longer than the second that is
        // listened to.
        _source.PlayOneShot(Tone(1000, 3f), 0.5f);
        _source.PlayOneShot(Tone(2000, 3f), 0.25f);

        var heard = Listen(mixer, 1f);

        // The tones peak at 0.5 and the pitch turns 200 Hz into 300 Hz. The loop is heard at 0.5 x
        // 0.5 x 0.8 = 0.2, and the one-shots are scaled further by their own 0.5 and 0.25, to 0.1
        // and 0.05.
        Assert.Equal(0.2f, Amplitude(heard, 300), 0.004f);
        Assert.Equal(0.1f, Amplitude(heard, 1500), 0.004f);
        Assert.Equal(0.05f, Amplitude(heard, 3000), 0.004f);
    }

    [Fact]
    public void ACopyTakesTheSettingsButHasControlsOfItsOwn()
    {
        (_source.Clip, _source.Output, _source.Volume) = (Tone(100, 1f), new MixerGroup(), 0.5f);
        _source.Play();

        var copy = _source.Object.Instantiate().Get<AudioSource>()!;
        // Changed only after the copy was made: a volume shared by the two would now read 1 on the
        // copy.
        _source.Volume = 1f;

        Assert.Equal(
            (_source.Clip, _source.Output, 0.5f, false),
            (copy.Clip, copy.Output, copy.Volume, copy.IsPlaying)
        );
    }

    [Fact]
    public void SeekingAndDeactivatingDoNotClick()
    {
        var mixer = AudioOutput.Connect();
        _source.Clip = Tone(100, 1f);
        _source.Play();
        // 0.1025 s is 10.25 periods of 100 Hz, a crest, and the jump to 0.5075 s lands 50.75
        // periods in, a trough. A bare cut would step by about 1.
        var before = Listen(mixer, 0.1025f);
        _source.PlaybackTime = 0.5075f;
        var between = Listen(mixer, 0.1f);
        _source.Object.SetActive(false);
        float[] heard = [.. before, .. between, .. Listen(mixer, 0.1f)];

        // At 44100 frames a second the tone itself steps by at most about 0.5 x 2π x 100 / 44100 =
        // 0.007. The lower bound shows that it was heard, and the upper one leaves room for a fade
        // but not for a cut.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.005f, 0.015f);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void AClipWhoseSamplesComeLateFadesInWhereItJoins()
    {
        var mixer = AudioOutput.Connect();
        using var rendered = new ManualResetEventSlim();
        var tone = Tone(100, 2f);
        // Rendering blocks until the test sets the event. The time limit keeps a failed test from
        // holding that thread for good.
        _source.Clip = new AudioClip("late", 2f, () => rendered.Wait(TimeSpan.FromSeconds(30)) ? tone.Render() : null!);
        _source.Play();
        // The game does not step meanwhile, as it would wait for the rendering.
        var waiting = Listen(mixer, 0.2f, step: false);
        rendered.Set();
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(_source.Clip), TimeSpan.FromSeconds(30)));
        var joined = Listen(mixer, 0.5f, step: false);

        Assert.All(waiting, sample => Assert.Equal(0f, sample));
        // Ten milliseconds are a whole period of 100 Hz and would reach 0.5 at full level, so
        // staying under 0.05 shows the fade.
        Assert.InRange(joined[..Waveform.FramesIn(0.01)].Max(Math.Abs), 0f, 0.05f);
        Assert.Equal(0.5f, joined[^Waveform.FramesIn(0.1)..].Max(Math.Abs), 0.01f);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.9f)]
    public void MusicPlaysFromItsOpeningUntilTheWholeIsMadeAndFadesWhereTheOpeningEndsTooSoon(float wholeAfter)
    {
        var mixer = AudioOutput.Connect();
        using var opened = new ManualResetEventSlim();
        using var rendered = new ManualResetEventSlim();
        // It ends far from a zero crossing, where a cut would be heard.
        var opening = Sine(100, Waveform.FramesIn(0.5) + 100);
        _source.Clip = Music(opening, opened, rendered);
        _source.Loop = true;
        AudioOutput.Preload([_source.Clip]);
        // The event is set after the opening has been handed over, so Play finds it there while
        // the whole is still held back.
        Assert.True(opened.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        _source.Play();
        var before = Listen(mixer, wholeAfter, step: false);
        rendered.Set();
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(_source.Clip), TimeSpan.FromSeconds(30)));
        float[] heard = [.. before, .. Listen(mixer, 0.6f, step: false)];

        Assert.Equal(0.5f, heard[Waveform.FramesIn(0.1)..Waveform.FramesIn(0.3)].Max(Math.Abs), 0.01f);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.005f, 0.0095f);
        // The whole takes over from the opening without a seam; where the opening ran out first, the clip ran on in
        // silence and eases in again.
        float[] gap = wholeAfter > 0.5f ? heard[Waveform.FramesIn(0.51)..Waveform.FramesIn(wholeAfter)] : [];
        // The opening ends at about 0.502 s and the gap is taken from 0.51 s, which leaves time
        // for the fade and the limiter's delay. With the whole at 0.3 s there is no gap, and an
        // empty array passes.
        Assert.All(gap, sample => Assert.Equal(0f, sample));
        // With no gap all but the first tenth of a second is measured, the takeover included.
        // Otherwise only the last tenth is, after the music has eased in again.
        var steady = wholeAfter > 0.5f ? heard[^Waveform.FramesIn(0.1)..] : heard[Waveform.FramesIn(0.1)..];
        // A shift in phase at the takeover would make part of the sum cancel out and pull the
        // result below 0.5.
        Assert.Equal(0.5f, Amplitude(steady, 100), 0.01f);
    }

    [Fact]
    public void LongMusicIsMadeOffThePoolSoThatWorkQueuedThereDoesNotWaitForIt()
    {
        AudioOutput.Connect();
        // Stays null until the clip is rendered, and Assert.False refuses null, so the test also
        // fails if the rendering never ran.
        bool? onPool = null;
        var music = new AudioClip(
            "music",
            20f,
            () =>
            {
                onPool = Thread.CurrentThread.IsThreadPoolThread;
                return new Waveform(new Vector2[Waveform.FramesIn(20)]);
            }
        );

        AudioOutput.Preload([music]);

        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(music), TimeSpan.FromSeconds(30)));
        Assert.False(onPool);
    }

    [Fact]
    public void MusicStoppedWhileItPlaysFromItsOpeningFadesOut()
    {
        var mixer = AudioOutput.Connect();
        using var opened = new ManualResetEventSlim();
        using var rendered = new ManualResetEventSlim();
        _source.Clip = Music(Sine(100, Waveform.FramesIn(5)), opened, rendered);
        AudioOutput.Preload([_source.Clip]);
        Assert.True(opened.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        _source.Play();
        // Stopped far from a zero crossing, where a cut would be heard.
        var playing = Listen(mixer, 0.2f + 0.0025f, step: false);
        _source.Stop();
        float[] heard = [.. playing, .. Listen(mixer, 0.05f, step: false)];
        // Set only after listening, so that all that was heard came from the opening. It also lets
        // the rendering thread finish.
        rendered.Set();

        Assert.Equal(0.5f, playing.Max(Math.Abs), 0.01f);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.005f, 0.0095f);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void MusicStoppedWhereItsOpeningHasRunOutFreesItsVoiceAndTheOneStartedAgainKeepsItsPlace()
    {
        var mixer = AudioOutput.Connect();
        using var opened = new ManualResetEventSlim();
        using var rendered = new ManualResetEventSlim();
        _source.Clip = Music(Sine(100, Waveform.FramesIn(0.5)), opened, rendered);
        _source.Loop = true;
        var effects = SceneObject.Create("Effects").Add<AudioSource>();
        // Both channels hold 0.01 for 88200 frames, or 2 s, so the sum that is heard tells how
        // many of these voices sound.
        var level = new AudioClip("level", 2f, () => new Waveform([.. Enumerable.Repeat(new Vector2(0.01f), 88200)]));
        AudioOutput.Preload([_source.Clip, level]);
        Assert.True(opened.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(level), TimeSpan.FromSeconds(30)));
        _source.Play();
        Listen(mixer, 0.7f, step: false);

        // A jump in the silence after the opening stops the voice there and starts another, 2.0025 s in.
        _source.PlaybackTime = 2.0025f;
        // Every frame mixed since the jump has to be counted, because the expected phase is worked
        // out from this number.
        var sinceJump = Listen(mixer, 0.05f, step: false).Length;
        // Only the voice that keeps the music's time is busy: 63 sounds find a free one, and the 64th takes one over.
        for (var voice = 0; voice < 64; voice++)
            effects.PlayOneShot(level);
        var crowd = Listen(mixer, 0.05f, step: false);
        effects.Stop();
        rendered.Set();
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(_source.Clip), TimeSpan.FromSeconds(30)));
        sinceJump += crowd.Length + Listen(mixer, 0.6f, step: false).Length;
        var steady = Listen(mixer, 0.05f, step: false);

        // 63 voices at 0.01 each. Had the stopped music kept its voice as well, only 62 would be
        // left for the effects and the sum would be 0.62.
        Assert.Equal(0.63f, crowd[^1], 0.001f);
        // The whole comes in at the frame that the music has reached since the jump, as if it had played throughout,
        // behind the limiter's look-ahead of 63 frames.
        var from = Waveform.FramesIn(2.0025) + sinceJump - 63;
        // The sine is computed from the absolute frame and not fitted to what is heard. Music that
        // began again from its start, or stood still during the silence, would be out of phase and
        // fail the next line.
        var expected = steady.Select((_, frame) => 0.5f * (float)Math.Sin(Angle(100, from + frame)));
        Assert.InRange(steady.Zip(expected, (a, b) => Math.Abs(a - b)).Max(), 0f, 0.001f);
    }

    [Fact]
    public void AHeldMixFadesOutAndThenGoesOnFromWhereItStood()
    {
        var mixer = AudioOutput.Connect();
        _source.Clip = Tone(100, 1f);
        _source.Play();
        var before = Listen(mixer, 0.1f);
        mixer.Hold();
        var fading = Listen(mixer, 0.05f);
        Assert.True(mixer.IsSilent);
        // Two seconds are longer than the one-second clip. If its position moved on during the
        // hold, nothing would be left to hear after the release.
        var held = Listen(mixer, 2f);
        mixer.Release();
        float[] heard = [.. before, .. fading, .. Listen(mixer, 0.1f)];

        Assert.All(held, sample => Assert.Equal(0f, sample));
        Assert.Equal(0f, fading[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.001f, 0.01f);
        // The last twentieth of a second holds five whole periods and lies after the fade back in.
        Assert.Equal(0.5f, Amplitude(heard[^(Waveform.SampleRate / 20)..], 100), 0.05f);
    }

    [Fact]
    public void ACrowdOfSoundsNeitherClipsNorStealsTheMusicNorAllocates()
    {
        var mixer = AudioOutput.Connect();
        (_source.Clip, _source.Loop) = (Tone(200, 0.1f), true);
        _source.Play();
        var loud = Tone(1000, 0.5f);
        // A hundred tones of 0.5 would add up far beyond full scale and outnumber the voices,
        // which puts both the limiter and the choice of voices to the test.
        for (var i = 0; i < 100; i++)
            _source.PlayOneShot(loud);

        Assert.Equal(Limiter.Ceiling, Listen(mixer, 1f).Max(Math.Abs), 0.001f);
        // The crowd's tones last 0.5 s and ended during the first second, so this measures the
        // looped music alone. It would be missing here had its voice been taken.
        Assert.Equal(0.5f, Amplitude(Listen(mixer, 1f), 200), 0.001f);

        // The block lies on the stack and the mixer has already run twice, so an allocation
        // counted here would come from Mix itself.
        Span<float> block = stackalloc float[1024];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(block);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASoundThatTakesOverTheOldestOfAllTheVoicesFadesItOut()
    {
        var mixer = AudioOutput.Connect();
        // Each voice holds a steady level, so that any jump from one frame to the next is a voice cut.
        var level = new AudioClip("level", 2f, () => new Waveform([.. Enumerable.Repeat(new Vector2(0.01f), 88200)]));
        var silence = new AudioClip("silence", 1f, () => new Waveform(new Vector2[44100]));
        AudioOutput.Preload([level]);
        AudioOutput.Preload([silence]);
        // Both clips must be ready first: a clip that joined late would fade in and blur the level
        // that is measured.
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(level) && AudioOutput.IsReady(silence), 30_000));
        for (var voice = 0; voice < 64; voice++)
            _source.PlayOneShot(level);
        var full = Listen(mixer, 0.05f);

        _source.PlayOneShot(silence);
        // The last sample of the full block is put in front, so that the step from one block to
        // the next is checked too.
        float[] heard = [full[^1], .. Listen(mixer, 0.05f)];

        Assert.Equal(0.64f, full[^1], 0.001f);
        Assert.Equal(0.63f, heard[^1], 0.001f);
        // A voice cut off at once would step by 0.01, a hundred times the limit.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0f, 0.0001f);
    }

    [Fact]
    public void SoundsAskedForWhileABlockIsMixedDoNotWaitForItAndAreHeardNextInTheirOrder()
    {
        var mixer = AudioOutput.Connect();
        var (music, chime) = (Tone(200, 1f), Tone(1000, 1f));
        AudioOutput.Preload([music]);
        AudioOutput.Preload([chime]);
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(music) && AudioOutput.IsReady(chime), 30_000));
        (_source.Clip, _source.Loop) = (music, true);
        // The sound's thread holds the mixer's gate for as long as it mixes a block; this one holds it until told.
        var gate = (Lock)
            typeof(AudioMixer).GetField("_gate", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(mixer)!;
        using var mixing = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        var isMixing = true;
        var device = new Thread(() =>
        {
            // The variable has to be of type Lock for this statement to enter the lock that the
            // mixer uses. Held as an object, it would be locked through a monitor and shut nobody
            // out.
            lock (gate)
            {
                mixing.Set();
                // If the calls below waited for the gate, this would give up after ten seconds and
                // clear isMixing, so the test would fail and not deadlock.
                done.Wait(TimeSpan.FromSeconds(10));
                Volatile.Write(ref isMixing, false);
            }
        });
        device.Start();
        mixing.Wait(TestContext.Current.CancellationToken);

        // The order shows in the result: a Play applied after the Stop would leave the music
        // sounding, and a Stop applied last would silence the chime.
        _source.Play();
        _source.Stop();
        _source.PlayOneShot(chime);
        // Must be read before done is set, since the other thread clears it on its way out.
        var askedWhileMixing = Volatile.Read(ref isMixing);
        done.Set();
        device.Join();
        var heard = Listen(mixer, 0.5f);

        Assert.True(askedWhileMixing);
        Assert.Equal(0f, Amplitude(heard, 200), 0.004f);
        Assert.Equal(0.5f, Amplitude(heard, 1000), 0.004f);
    }

    /// <summary>The left channel of what the device would get next.</summary>
    private float[] Listen(AudioMixer mixer, float seconds, bool step = true)
    {
        // Tests that hold a rendering back turn this off, because the step would wait for it.
        if (step)
            _game.Step();
        // The mixer fills whole frames with their channels interleaved, so the array holds frames
        // times channels, and every Channels-th sample from index 0 is the left one.
        var samples = new float[Waveform.FramesIn(seconds) * AudioMixer.Channels];
        mixer.Mix(samples);
        return [.. samples.Where((_, index) => index % AudioMixer.Channels == 0)];
    }

    /// <summary>
    /// Twenty seconds of a 100 Hz tone, whose <paramref name="opening"/> is handed over at once, and whose whole is made
    /// once <paramref name="rendered"/> is set.
    /// </summary>
    private static AudioClip Music(Waveform opening, ManualResetEventSlim opened, ManualResetEventSlim rendered) =>
        new(
            "music",
            20f,
            (_, open) =>
            {
                // The order is a promise to the tests: whoever sees opened set may rely on the
                // opening being there.
                open!(opening);
                opened.Set();
                return rendered.Wait(TimeSpan.FromSeconds(30)) ? Sine(100, Waveform.FramesIn(20)) : null!;
            }
        );

    private static AudioClip Tone(int hertz, float seconds) =>
        new("tone", seconds, () => Sine(hertz, Waveform.FramesIn(seconds)));

    /// <summary>
    /// Peaks at 0.5 with the same value on both channels and starts at a zero crossing, which the
    /// expected levels and phases rely on.
    /// </summary>
    private static Waveform Sine(int hertz, int frames) =>
        new([.. Enumerable.Range(0, frames).Select(frame => new Vector2(0.5f * (float)Math.Sin(Angle(hertz, frame))))]);

    /// <summary>
    /// Turns each sample by the angle of the wanted frequency and adds them up. A matching sine of
    /// height A over N frames sums to A x N / 2, so 0.5 over 44100 frames gives 11025, and twice
    /// that over N is 0.5 again. Other tones cancel out when the stretch holds whole periods of
    /// both.
    /// </summary>
    private static float Amplitude(float[] samples, int hertz)
    {
        var terms = samples.Select((sample, frame) => Complex.FromPolarCoordinates(sample, Angle(hertz, frame)));
        return (float)(2 * terms.Aggregate(Complex.Add).Magnitude / samples.Length);
    }

    /// <summary>
    /// The phase in radians: 100 Hz at frame 441 is one full turn.
    /// </summary>
    private static double Angle(int hertz, int frame) => Math.Tau * hertz * frame / Waveform.SampleRate;
}
