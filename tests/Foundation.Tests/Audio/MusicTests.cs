using Quorvel.Audio;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;
using static Quorvel.Audio.MusicManager;
using static Quorvel.Audio.MusicManager.MusicEvent;

namespace Quorvel.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AThemeThatIsEnteredAgainResumes()
    {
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
        Assert.Equal(101f - 60f + 1f, _rig.Music.PlaybackTime, 0.05f);
    }

    [Fact]
    public void BoardSoundsDuckTheThemeAndEachOneRestartsTheDuck()
    {
        _rig.Raise(Match3Loaded, 2f);
        _rig.Raise(Match3Effect, 0.1f);
        _rig.Raise(Match3Effect, 0.15f);
        Assert.InRange(_rig.Music.Volume, 0.82f, 0.86f);
        _rig.Game.StepFor(0.1f);
        Assert.Equal(0.8f, _rig.Music.Volume, 0.005f);
        _rig.Game.StepFor(0.75f);
        Assert.Equal(0.9f, _rig.Music.Volume, 0.01f);
        _rig.Game.StepFor(0.8f);
        Assert.Equal(1f, _rig.Music.Volume);
    }

    [Theory]
    [InlineData(Match3Effect, "main_theme")]
    [InlineData(BackToGame, "main_theme")]
    [InlineData(Match3Loaded, "match3_theme")]
    [InlineData(ChangeMood, "main_theme_happy")]
    public void MusicThatIsSwitchedOffStaysOff(MusicEvent aroundTheSwitch, string laterTheme)
    {
        _rig.Raise(MetaLoaded, 2f);
        _rig.Raise(aroundTheSwitch, 0.05f, MusicMood.Happy);
        AudioManager.Instance.MusicEnabled = false;
        _rig.Game.StepFor(0.1f);
        _rig.Raise(Match3Effect, 0.3f);
        _rig.Raise(Interaction, 4f);
        Assert.DoesNotContain(_rig.Music.Object.GetAllInChildren<AudioSource>(), source => source.IsPlaying);

        AudioManager.Instance.MusicEnabled = true;
        _rig.Game.StepFor(0.3f);
        Assert.Equal((laterTheme, true, 1f), (_rig.Music.Clip!.Name, _rig.Music.IsPlaying, _rig.Music.Volume));
    }

    [Fact]
    public void MusicAskedForWhileOffIsCuedAtItsTimeShift()
    {
        AudioManager.Instance.MusicEnabled = false;
        Assert.True(AudioManager.Instance.TryPlayMusic("main_theme", 1f, 1f, true, timeShift: 130f, false));
        _rig.Game.StepFor(3f);
        AudioManager.Instance.MusicEnabled = true;
        _rig.Game.StepFor(1f);

        Assert.Equal(11f, _rig.Music.PlaybackTime, 0.02f);
    }

    [Fact]
    public void AMoodCrossFadesInTheCityAndIsForgottenAtATransition()
    {
        _rig.Raise(MetaLoaded, 5.5f);
        _rig.Raise(ChangeMood, parameter: MusicMood.Happy);
        _rig.Game.Step(8);
        Assert.Equal("main_theme", _rig.Music.Clip!.Name);
        _rig.Game.Step();
        Assert.Equal("main_theme_happy", _rig.Music.Clip.Name);

        _rig.Raise(ChangeMood, 0.35f, MusicMood.Happy);
        var outgoing = Assert.Single(_rig.Music.Object.Children).Get<AudioSource>()!;
        Assert.Equal(5.5f, outgoing.PlaybackTime, 0.05f);
        Assert.Equal(0.5f, outgoing.Volume, 0.03f);
        Assert.Equal(0.5f, _rig.Music.Volume, 0.03f);

        _rig.Raise(TransitionStarting, 1f);
        _rig.Raise(MetaLoaded);
        Assert.Equal(("main_theme", false), (_rig.Music.Clip.Name, outgoing.IsPlaying));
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
        Assert.InRange(sea.PlaybackTime, 0.5f, 1f);

        _rig.Raise(TransitionStarting, 0.3f);
        Assert.Equal((false, false), (ambience.IsAlive(), sea.IsPlaying));
    }
}
