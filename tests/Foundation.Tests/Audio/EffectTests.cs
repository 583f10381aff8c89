/*
 * Covers effect playback through the audio manager: attenuation, limits on simultaneous plays,
 * child sources shared by pitch, and the sound switch. Most tests add a "board" channel, play the
 * one-second "click" on it through Play, and judge by the returned flag, by the state of the
 * sources or by mixed samples. Samples translate into volumes because the clips of AudioRig have a
 * constant level of 0.1.
 */
using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Quorvel.Tests.Audio;

public sealed class EffectTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// With n plays already running, the Linear row fits 1 - 0.4n and the Exponential row 2 -
    /// 1.3^n, both cut off at 0. For n = 2 that gives 0.2 and 2 - 1.69 = 0.31. A play whose volume
    /// would be 0 is refused, hence the check on the returned flag.
    /// </summary>
    [Theory]
    [InlineData(PlaybackAttenuationType.None, 0.5f, new[] { 1f, 1f, 1f, 1f })]
    [InlineData(PlaybackAttenuationType.Linear, 0.4f, new[] { 1f, 0.6f, 0.2f, 0f })]
    [InlineData(PlaybackAttenuationType.Logarithmic, 0.0075f, new[] { 1f, 0.9925f, 0.9134f, 0.8043f })]
    [InlineData(PlaybackAttenuationType.Exponential, 0.3f, new[] { 1f, 0.7f, 0.31f, 0f })]
    public void EachRunningPlayMakesTheNextOneQuieter(PlaybackAttenuationType type, float power, float[] volumes)
    {
        var mixer = AudioOutput.Connect();
        var channel = AudioRig.AddChannel("board", AudioManagerSourceType.Effects);
        (channel.AttenuationType, channel.AttenuationPower) = (type, power);
        _rig.Game.StepFor(0.3f);

        var block = new float[512];
        foreach (var volume in volumes)
        {
            // The earlier clicks still sound, so a block holds their sum and only the growth
            // belongs to the new play. In the Linear row the last sample goes 0.1, 0.16, 0.18,
            // 0.18, which gives 1, 0.6, 0.2 and 0.
            var before = block[^1];
            Assert.Equal(volume > 0f, Play("board"));
            _rig.Game.Step();
            mixer.Mix(block);
            Assert.Equal(volume, (block[^1] - before) / 0.1f, 0.001f);
        }
    }

    [Fact]
    public void RestrictionsLiftInRealTime()
    {
        var channel = AudioRig.AddChannel("board", AudioManagerSourceType.Effects);
        (channel.RestrictSimultaneousClips, channel.RestrictTotalClipsCount) = (true, true);
        channel.MaxTotalPlayingClips = 2;
        // Scaled time stands still from here on, so a restriction that counted in it would never
        // lift.
        Time.Scale = 0f;

        // The plays are tried at 0, 0.03, 0.06, 0.56 and 1.06 s. The second comes too soon after
        // the first. The fourth is refused because the clicks from 0 and 0.06 s fill the limit of
        // two, and by 1.06 s the first of them has run out.
        float[] pauses = [0f, 0.03f, 0.03f, 0.5f, 0.5f];
        var played = Array.ConvertAll(
            pauses,
            pause =>
            {
                _rig.Game.StepOnce(pause);
                return Play("board");
            }
        );

        Assert.Equal([true, false, true, false, true], played);
    }

    [Fact]
    public void NearPitchesShareAChildAndChildrenAreReused()
    {
        var channel = AudioRig.AddChannel("board", AudioManagerSourceType.Effects);
        channel.MaxChildSources = 2;
        float[] Pitches() =>
            [
                .. channel
                    .Object.Children.Where(child => child.ActiveSelf)
                    .Select(child => child.Get<AudioSource>()!.Pitch),
            ];

        // 1.02 opens a child and 1.06 is near enough to share it, while 1.08 needs a second one.
        // 1.5 is near neither and the limit of two is reached, so it is refused. Pitch 1 plays
        // without taking a further child.
        float[] pitches = [1.02f, 1.06f, 1.08f, 1.5f, 1f];
        Assert.Equal([true, true, true, false, true], Array.ConvertAll(pitches, pitch => Play("board", pitch)));
        Assert.Equal([1.02f, 1.08f], Pitches());

        _rig.Game.StepFor(1.1f);
        // The clip lasts 5 s, but the effective length of 0.2 s decides how long its child stays
        // taken, so it is free again after 0.25 s.
        Assert.True(channel.PlayOnce(AudioRig.Clip("long", 5f), 2f, 1f, effectiveLength: 0.2f, true));
        Assert.Equal([2f], Pitches());
        _rig.Game.StepFor(0.25f);
        Assert.Empty(Pitches());
        Assert.Equal(["board - source #0", "board - source #1"], channel.Object.Children.Select(child => child.Name));
    }

    [Fact]
    public void TheSoundSwitchSilencesEffectsOnEveryChannelAndExternalSources()
    {
        var fountain = SceneObject
            .Create("Fountain")
            .Add<AudioSource>(source => source.Clip = AudioRig.Clip("water", 9f));
        fountain.Object.Add<AudioManagerExternalSource>(external =>
            (external.Type, external.Source) = (AudioManagerSourceType.Effects, fountain)
        );
        // An effect may also play on the music channel, so the switch has to go by the kind of
        // sound and not by the type of the channel.
        Assert.Equal((true, true), (Play("default_music"), fountain.IsPlaying));
        // An unknown channel or clip is answered with false, not with an exception.
        Assert.Equal((false, false), (Play("nowhere"), AudioManager.Instance.TryPlayEffect("unknown")));

        AudioManager.Instance.SoundEnabled = false;

        Assert.Equal((false, false, false), (Play("default_effects"), Play("default_music"), fountain.IsPlaying));
    }

    [Fact]
    public void TheSoundSwitchAlsoEndsWhatStillRingsAtAnotherPitch()
    {
        var mixer = AudioOutput.Connect();
        var channel = AudioRig.AddChannel("board", AudioManagerSourceType.Effects);
        _rig.Game.StepFor(0.3f);
        var bell = AudioRig.Clip("bell", 5f);
        Assert.True(channel.PlayOnce(bell, pitch: 1f, volume: 1f, effectiveLength: -1f, canChangePitch: true));
        Assert.True(channel.PlayOnce(bell, pitch: 1.2f, volume: 1f, effectiveLength: -1f, canChangePitch: true));
        var block = new float[512];
        _rig.Game.Step();
        mixer.Mix(block);
        // Two voices at 0.1 each: both bells sound at full volume before the switch is turned.
        Assert.Equal(0.2f, block[^1], 0.001f);

        AudioManager.Instance.SoundEnabled = false;
        _rig.Game.StepFor(0.5f);
        // Two floats per frame make 0.05 s of stereo, of which the second half, the last 25 ms,
        // has to be silent.
        var after = new float[2 * Waveform.FramesIn(0.05)];
        mixer.Mix(after);

        // The voices fade out over a few milliseconds as they stop, so that they do not click.
        Assert.All(after[(after.Length / 2)..], sample => Assert.Equal(0f, sample));
    }

    private static bool Play(string channel, float pitch = 1f) =>
        AudioManager.Instance.TryPlayEffect(channel, "click", pitch, volume: 1f);
}
