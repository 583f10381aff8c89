using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Levels;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;

namespace Zentor.Desktop.Startup;

/// <summary>Has other cores compile the libraries that the first frames need, while this one opens the window.</summary>
internal static class WarmUp
{
    private const string Picture = "art/ui/buttons/green.svg";

    public static void Begin()
    {
        CodePrimer.Begin();
        Background.Run(() => Sprite.FromSvg(Picture, AssetFiles.ReadText(Picture)).ToImage().Dispose());
        Background.Run(() => JsonConvert.DeserializeObject<Profile>(JsonConvert.SerializeObject(new Profile())));
        Background.Run(() => JsonConvert.SerializeObject(LevelRecord()));
    }

    // A level's record is first saved with its goals' results in the turn that wins it.
    private static PersistentState LevelRecord() =>
        new()
        {
            LevelState = new LevelState(0, LevelType.MainFlow, LevelDifficulty.Normal)
            {
                TaskResults = [new M3TaskResult(0, 1, "")],
                Result = new LevelResult(),
            },
        };
}
