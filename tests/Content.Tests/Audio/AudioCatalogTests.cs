/*
 * Checks the game's sounds by name and by ear, without a sound device. Each test gets a fresh
 * headless game, a connected mixer and the registered catalog, in that order. Some tests only look
 * up themes or wait for clips to be made; the others start sounds and call LoudestSample, which
 * steps the game and pulls the mixer together. That helper moves game time on, so it also serves
 * to let a sound die away, with its answer ignored.
 */
using Quorvel.Audio;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Mixing;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.Content.Audio;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Tests.Audio;

public sealed class AudioCatalogTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly AudioMixer _mixer = AudioOutput.Connect();

    public AudioCatalogTests() => AudioCatalog.Register();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryMoodOfBothMetasHasItsTheme()
    {
        var music = MusicManager.Instance;
        // The list is filled here, before IsNewMeta is switched, so these names belong to the
        // first setting and only the Default mood is asked for again under the new meta.
        List<string> themes = [.. Enum.GetValues<MusicManager.MusicMood>().Select(music.GetThemeNameFromMood)];
        music.IsNewMeta = () => true;
        themes.Add(music.GetThemeNameFromMood(MusicManager.MusicMood.Default));

        Assert.All(themes, theme => Assert.True(AudioManagerSettings.Instance.TryFind(theme, out _)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachTownsThemeIsMadeOnceTheTownIsKnownBeforeItIsPlayed(bool isNewMeta)
    {
        var music = MusicManager.Instance;
        music.IsNewMeta = () => isNewMeta;
        Assert.True(AudioManagerSettings.Instance.TryFind(music.GetThemeNameFromMood(default), out var theme));

        music.PrepareTownTheme();

        // No frame is stepped during this wait, so the clip has to be finished without help from
        // the game loop. The wait ends as soon as it is ready and fails after a minute.
        Assert.True(SpinWait.SpinUntil(() => AudioOutput.IsReady(theme.Clip!), TimeSpan.FromSeconds(60)));
    }

    [Fact]
    public void ABigCombinationOverTheMusicDoesNotClip()
    {
        MusicManager.Instance.Handle(MusicManager.MusicEvent.Match3Loaded);
        // The lower bound shows that music is playing at all, the upper one that it leaves room
        // for effects.
        Assert.InRange(LoudestSample(2f), 0.1f, 0.4f);

        string[] blast = ["bonus_bomb_used", "bonus_line_used", "bonus_lightning_used", "box_broken", "marble_broken"];
        var loudest = 0f;
        // Twenty waves of six sounds, about 0.06 s apart, pile up 120 requests on top of the
        // music.
        for (var wave = 0; wave < 20; wave++)
        {
            foreach (var name in blast)
                AudioManager.Instance.TryPlayEffect("match3", name, 1f, 1f);
            AudioManager.Instance.TryPlayEffect("drop", "drop", 1f, 1f);
            loudest = Math.Max(loudest, LoudestSample(0.06f));
        }

        // The peak must come close to full scale, which proves the pile was loud enough to test
        // the limit, yet stay below 1.
        Assert.InRange(loudest, 0.9f, 0.96f);
    }

    [Fact]
    public void TheSeaIsHeardOnEveryVisitToTheTown()
    {
        for (var visit = 0; visit < 2; visit++)
        {
            var town = SceneObject.Create("Town");
            SeaAmbience.AddTo(town);
            Assert.InRange(LoudestSample(5f), 0.03f, 0.2f);

            town.Destroy();
            // The first tenth of a second after the town is gone may still carry a tail, so it is
            // dropped; the next must be exactly silent.
            LoudestSample(0.1f);
            Assert.Equal(0f, LoudestSample(0.1f));
        }
    }

    [Fact]
    public void TheCallsOverTheSeaAreMadeBeforeTheFirstIsDue()
    {
        var town = SceneObject.Create("Town");
        var calls = SeaAmbience.AddTo(town).Get<AmbientSoundController>()!.AmbientEffects!.ClipRecords.Values;
        // The count also guards the last check, which would pass on an empty collection.
        Assert.Equal(4, calls.Count);

        // Five seconds, short of the least wait before the first call; each frame lets the pool's work finish first.
        for (var frame = 0; frame < 300 && !calls.All(call => AudioOutput.IsReady(call.Clip!)); frame++)
            _game.Step();

        Assert.All(calls, call => Assert.True(AudioOutput.IsReady(call.Clip!), call.Clip!.Name));
    }

    [Fact]
    public void TheFirstLookOfAnObjectSoundsItsClipAndLaterChangesTheEditClip()
    {
        var root = new SceneObject("Sign");
        var target = root.Add(
            new InteractiveObject { Action = new() { Content = [new() { Name = "wood" }, new() { Name = "teal" }] } }
        );
        // The edit clip's name matches no sound, so silence after the second change shows that the
        // default clip was not played again.
        root.Add(new InteractionAudioEffect { DefaultClip = CafeObjects.SetSound, EditClip = "no such clip" });
        Stage.ActiveScene.Add(root);

        target.SetContent(0);
        // The sound does not begin at once: the first 0.08 s are silent and it is heard within the
        // 0.6 s after them.
        Assert.Equal(0f, LoudestSample(0.08f));
        Assert.InRange(LoudestSample(0.6f), 0.05f, 1f);

        // The first sound gets three seconds to ring out, or it would spoil the silence checked
        // next.
        LoudestSample(3f);
        target.SetContent(1);
        Assert.Equal(0f, LoudestSample(0.8f));
    }

    /// <summary>Runs the game while pulling from the mixer as a device would.</summary>
    private float LoudestSample(float seconds)
    {
        // Holds one game frame of samples for all channels, so game and mixer advance by the same
        // time.
        var block = new float[Waveform.FramesIn(_game.FrameSeconds) * AudioMixer.Channels];
        var loudest = 0f;
        for (var time = 0f; time < seconds; time += _game.FrameSeconds)
        {
            // The step comes before the mix, so that what it starts can be heard in the same
            // block.
            _game.Step();
            _mixer.Mix(block);
            loudest = Math.Max(loudest, block.Max(Math.Abs));
        }
        return loudest;
    }
}
