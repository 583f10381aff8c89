using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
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
    }
}
