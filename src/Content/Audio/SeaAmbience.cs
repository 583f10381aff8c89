using Quorvel.Audio;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.Audio;

/// <summary>Surf, gulls and a far-off buoy for the town's scenes.</summary>
public static class SeaAmbience
{
    private const string TemplatePath = "Audio/Sea Ambience";
    private const string SurfChannel = "ambient_music";
    private const string ShoreChannel = "ambient_effects";

    /// <summary>Adds it to a scene that is being built. It plays until the next transition starts.</summary>
    public static SceneObject AddTo(SceneObject parent) =>
        AssetLibrary.Require<SceneObject>(TemplatePath).Instantiate(parent);

    internal static void Register() => AssetLibrary.Register(TemplatePath, Template);

    private static SceneObject Template()
    {
        var book = new ScoreBook();
        var root = new SceneObject("Sea Ambience");

        // The channels belong to the scene: stopping leaves them at volume 0, and only registering raises it again.
        AudioChannels.Effects(SurfChannel, AudioChannels.AmbienceGroup).Object.SetParent(root);
        AudioChannels.Effects(ShoreChannel, AudioChannels.AmbienceGroup).Object.SetParent(root);
        // The calls are made ahead, as the board's and the menus' sounds are: one that is only made when it is due
        // comes late, and its making would fall in the middle of the town's quiet moments.
        var calls = AudioCatalog.Library(book, "sounds/shore");
        AudioOutput.Preload(calls.ClipRecords.Values.Select(record => record.Clip!));
        root.Add<AmbientSoundController>(ambience =>
        {
            ambience.AmbientMusic = AudioCatalog.Library(book, "music/sea");
            ambience.AmbientEffects = calls;
            ambience.AmbientMusicSource = SurfChannel;
            ambience.AmbientEffectsSource = ShoreChannel;
            ambience.CrossFadeDuration = 3f;
            ambience.EffectsDelay = new(7f, 18f);
        });
        return root;
    }
}
