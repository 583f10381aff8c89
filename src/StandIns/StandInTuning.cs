using Newtonsoft.Json;
using Quorvel.Platform.Assets;

namespace Zentor.StandIns;

/// <summary>Reads what an outside service's console would hold, from "assets/StandIns".</summary>
internal static class StandInTuning
{
    public static T Read<T>(string service) =>
        JsonConvert.DeserializeObject<T>(AssetLibrary.Require<TextAsset>($"StandIns/{service}").Text)!;
}
