/*
 * Drives MusicManager with game events, and AudioManager directly, and checks which theme plays,
 * where in the clip and how loud. AudioRig.Raise sends an event and then lets time pass, so most
 * tests read as a timeline. In a cross-fade the main source takes the new theme while the old one
 * plays out on a child source. Checks for silence therefore go through MusicSources, which covers
 * the children too.
 */
using Quorvel.Audio;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;
using static Quorvel.Audio.MusicManager;
using static Quorvel.Audio.MusicManager.MusicEvent;

namespace Quorvel.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly AudioRig _rig = new();

    /// <summary>
    /// Queried anew on each use, so a child source that a cross-fade has added in the meantime is
    /// included.
    /// </summary>
    private IEnumerable<AudioSource> MusicSources => _rig.Music.Object.GetAllInChildren<AudioSource>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AThemeThatIsEnteredAgainResumes()
    {
        // With this returning true, MetaLoaded picks "main_theme_default"; the tests that leave it
        // alone get "main_theme".
        MusicManager.Instance.IsNewMeta = () => true;
        _rig.Raise(MetaLoaded, 100f);
        _rig.Raise(TransitionStarting, 1f);
        Assert.Equal(0f, _rig.Music.Volume);

        _rig.Raise(Match3Loaded);
        Assert.Equal(("match3_theme", 0f), (_rig.Music.Clip!.Name, _rig.Music.PlaybackTime));
        _rig.Game.StepFor(20f);
        _rig.Raise(TransitionStarting, 1f);
        _rig.Raise(MetaLoaded, 1f);

        Assert.Equal(("main_theme_default", 1f), (_rig.Music.Clip.Name, _rig.Music.Volume));
        // The theme was heard for 100 s plus the 1 s of the transition, which in a 60 s clip is
        // position 41. The time spent in the match does not count, and the last second after the
        // return brings it to 42.
        Assert.Equal(101f - 60f + 1f, _rig.Music.PlaybackTime, 0.05f);
    }

    [Fact]
    public void BoardSoundsDuckTheThemeAndEachOneRestartsTheDuck()
    {
        _rig.Raise(Match3Loaded, 2f);
        _rig.Raise(Match3Effect, 0.1f);
        _rig.Raise(Match3Effect, 0.15f);
        // The first effect is now 0.25 s old and the second 0.15 s. The next check shows that 0.25
        // s is enough to reach 0.8, so a volume still above that means the second effect began the
        // duck anew.
        Assert.InRange(_rig.Music.Volume, 0.82f, 0.86f);
        _rig.Game.StepFor(0.1f);
        Assert.Equal(0.8f, _rig.Music.Volume, 0.005f);
        _rig.Game.StepFor(0.75f);
        // One second after the last effect the volume is halfway back from 0.8 to 1.
        Assert.Equal(0.9f, _rig.Music.Volume, 0.01f);
        _rig.Game.StepFor(0.8f);
        Assert.Equal(1f, _rig.Music.Volume);
    }

    // A switch during a cross-fade falls both before and after the old theme has moved to its own source.
    [Theory]
    [InlineData(Match3Effect, 0.05f, "main_theme")]
    [InlineData(BackToGame, 0.05f, "main_theme")]
    [InlineData(Match3Loaded, 0.05f, "match3_theme")]
    [InlineData(ChangeMood, 0.05f, "main_theme_happy")]
    [InlineData(ChangeMood, 0.3f, "main_theme_happy")]
    public void MusicThatIsSwitchedOffStaysOff(MusicEvent aroundTheSwitch, float switchSeconds, string laterTheme)
    {
        _rig.Raise(MetaLoaded, 2f);
        // The mood goes along with each event, but only the ChangeMood rows end on the happy
        // theme.
        _rig.Raise(aroundTheSwitch, switchSeconds, MusicMood.Happy);
        AudioManager.Instance.MusicEnabled = false;
        _rig.Game.StepFor(0.1f);
        // An effect ducks the theme and then raises it again, which must not make switched-off
        // music audible.
        _rig.Raise(Match3Effect, 0.3f);
        // Shortly after the switch a source may still be running at volume 0; four seconds later
        // none may run at all.
        Assert.DoesNotContain(MusicSources, source => source.IsPlaying && source.Volume > 0f);
        _rig.Raise(Interaction, 4f);
        Assert.DoesNotContain(MusicSources, source => source.IsPlaying);

        AudioManager.Instance.MusicEnabled = true;
        _rig.Game.StepFor(0.3f);
        // The theme that returns is the one the event before the switch asked for, even if its
        // cross-fade never got to finish.
        Assert.Equal((laterTheme, true, 1f), (_rig.Music.Clip!.Name, _rig.Music.IsPlaying, _rig.Music.Volume));
    }

    [Fact]
    public void AChannelThatGoesAwayDuringACrossFadeHandsItsOldClipBack()
    {
        var shore = SceneObject.Create("Shore");
        var sea = AudioRig.AddChannel("sea", AudioManagerSourceType.Music, shore);
        AudioManager.Instance.TryPlayMusic("sea", "main_theme", 0f, 0f, true, 0f, crossfade: false);
        _rig.Game.StepFor(1f);
        AudioManager.Instance.TryPlayMusic("sea", "main_theme_happy", 1f, 1f, true, 0f, crossfade: true);
        _rig.Game.StepFor(0.5f);

        // The channel goes away halfway through the one-second cross-fade, while the old clip is
        // still on a child source. The 2 s that follow would be enough for any fade to end, so a
        // child that is still active then was never handed back.
        shore.SetActive(false);
        shore.SetActive(true);
        _rig.Game.StepFor(2f);

        var playing = sea.Object.GetAllInChildren<AudioSource>().Where(source => source.IsPlaying);
        Assert.Equal(["main_theme_happy"], playing.Select(source => source.Clip!.Name));
        Assert.DoesNotContain(sea.Object.Children, child => child.ActiveSelf);
    }

    [Fact]
    public void MusicAskedForWhileOffIsCuedAtItsTimeShift()
    {
        AudioManager.Instance.MusicEnabled = false;
        // A request made while music is off still succeeds and is kept for later.
        Assert.True(AudioManager.Instance.TryPlayMusic("main_theme", 1f, 1f, true, timeShift: 130f, false));
        _rig.Game.StepFor(3f);
        AudioManager.Instance.MusicEnabled = true;
        _rig.Game.StepFor(1f);

        // 130 s wraps to 10 in the 60 s clip. The 3 s spent switched off do not move it, and the
        // second after switching on makes 11.
        Assert.Equal(11f, _rig.Music.PlaybackTime, 0.02f);
    }

    [Fact]
    public void AMoodCrossFadesInTheCityAndIsForgottenAtATransition()
    {
        _rig.Raise(MetaLoaded, 5.5f);
        _rig.Raise(ChangeMood, parameter: MusicMood.Happy);
        // The main source keeps the old clip for eight steps and gets the new one on the ninth.
        _rig.Game.Step(8);
        Assert.Equal("main_theme", _rig.Music.Clip!.Name);
        _rig.Game.Step();
        Assert.Equal("main_theme_happy", _rig.Music.Clip.Name);

        // Asking again for the mood that is already coming in must not add another source: a
        // single child holds the old theme, and both volumes stand near the middle of the fade.
        _rig.Raise(ChangeMood, 0.35f, MusicMood.Happy);
        var outgoing = Assert.Single(_rig.Music.Object.Children).Get<AudioSource>()!;
        Assert.Equal(5.5f, outgoing.PlaybackTime, 0.05f);
        Assert.Equal(0.5f, outgoing.Volume, 0.03f);
        Assert.Equal(0.5f, _rig.Music.Volume, 0.03f);

        _rig.Raise(TransitionStarting, 1f);
        _rig.Raise(MetaLoaded);
        Assert.Equal(("main_theme", false), (_rig.Music.Clip.Name, outgoing.IsPlaying));
    }

    // A building's story turns the mood festive as it sends the player back to the town: the way there was heard with
    // the old theme fading out over it and the new one coming in, until the town cut it off.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void ATransitionSilencesACrossFadeThatItCatches(float crossFadeSeconds)
    {
        _rig.Raise(MetaLoaded, 2f);
        _rig.Raise(ChangeMood, crossFadeSeconds, MusicMood.Happy);
        _rig.Raise(TransitionStarting, 0.3f);

        // Checked on every frame, because a cross-fade that carried on could be audible for a
        // moment and silent again by the end.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.DoesNotContain(MusicSources, source => source.IsPlaying && source.Volume > 0f);
            _rig.Game.Step();
        }
    }

    [Fact]
    public void AmbienceChainsItsClipsUntilATransitionEndsIt()
    {
        var shore = SceneObject.Create("Shore");
        var sea = AudioRig.AddChannel("sea", AudioManagerSourceType.Effects, shore).Source;
        var ambience = shore.Add<AmbientSoundController>(ambience =>
            (ambience.AmbientMusic, ambience.AmbientMusicSource) = (AudioRig.Library(30f, "waves"), "sea")
        );
        _rig.Game.StepFor(29f);
        Assert.InRange(sea.PlaybackTime, 28.5f, 29f);
        _rig.Game.StepFor(1f);
        // A clip that started only at the 30 s mark would stand near 0 here, so the next one
        // begins shortly before that. The library holds a single clip, so "waves" follows itself.
        Assert.InRange(sea.PlaybackTime, 0.5f, 1f);

        _rig.Raise(TransitionStarting, 0.3f);
        Assert.Equal((false, false), (ambience.IsAlive(), sea.IsPlaying));
    }
}
