/*
 * Listens to what an object's change of look plays, by stepping a headless game and mixing its
 * sound into a buffer by hand. The test sets a look twice and measures the loudest sample after
 * each change.
 */
using Quorvel.Platform.Audio;
using Quorvel.Platform.Audio.Mixing;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.City.Looks;
using Zentor.Content.Audio;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Tests.City.Interactions;

public sealed class InteractionSoundTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly AudioMixer _mixer = AudioOutput.Connect();

    public InteractionSoundTests() => AudioCatalog.Register();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstLookOfAnObjectSoundsItsClipAndLaterChangesTheEditClip()
    {
        var root = new SceneObject("Sign");
        var target = root.Add(
            new InteractiveObject { Action = new() { Content = [new() { Name = "wood" }, new() { Name = "teal" }] } }
        );
        // The edit clip's name belongs to no clip, so silence after the second change shows that
        // the first clip was not played again.
        root.Add(new InteractionAudioEffect { DefaultClip = CafeObjects.SetSound, EditClip = "no such clip" });
        Stage.ActiveScene.Add(root);

        target.SetContent(0);
        Assert.Equal(0f, LoudestSample(0.08f));
        Assert.InRange(LoudestSample(0.6f), 0.05f, 1f);

        // Lets the first clip ring out, or its tail would be heard in the next measurement.
        LoudestSample(3f);
        target.SetContent(1);
        Assert.Equal(0f, LoudestSample(0.8f));
    }

    private float LoudestSample(float seconds)
    {
        // Holds one frame's samples for all the channels, so each step of the game is matched by
        // an equal stretch of sound.
        var block = new float[Waveform.FramesIn(_game.FrameSeconds) * AudioMixer.Channels];
        var loudest = 0f;
        for (var time = 0f; time < seconds; time += _game.FrameSeconds)
        {
            _game.Step();
            _mixer.Mix(block);
            loudest = Math.Max(loudest, block.Max(Math.Abs));
        }
        return loudest;
    }
}
