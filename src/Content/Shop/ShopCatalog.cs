/*
 * Holds what each meta version sells, deserialised from a JSON text asset. Register ties a loader
 * to one asset key per version and has to run before For, which requires the catalogue by that
 * same key; Current only chooses the version. While the JSON is read, a nested converter swaps
 * each advert placement's name for the object in AdCatalog.
 */
using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Zentor.Content.Adverts;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Configuration;
using Zentor.Services.Adverts;

namespace Zentor.Content.Shop;

/// <summary>Everything that one meta version sells, as its file in "assets/Configs" has it.</summary>
public sealed class ShopCatalog : Asset
{
    /// <summary>
    /// Chosen anew at each read, so a catalogue kept by a caller does not follow a later change of
    /// IsNewMeta.
    /// </summary>
    public static ShopCatalog Current => For(StaticPreferences.IsNewMeta ? MetaVersion.New : MetaVersion.Old);

    /// <summary>What the store sells for real money.</summary>
    public required ShopPackCollection Store { get; init; }
    public required ShopPack Lives { get; init; }
    public required MovesCollection Moves { get; init; }
    public required BoostersCollection Boosters { get; init; }
    public required PreboosterCollection Preboosters { get; init; }

    public static ShopCatalog For(MetaVersion meta) => AssetLibrary.Require<ShopCatalog>(PathOf(meta));

    internal static void Register()
    {
        AssetLibrary.Register(PathOf(MetaVersion.Old), () => Read("Configs/shop_old_meta"));
        AssetLibrary.Register(PathOf(MetaVersion.New), () => Read("Configs/shop_new_meta"));
    }

    /// <summary>
    /// Register and For must agree on this key, so both build it here: MetaVersion.Old gives "Old
    /// Meta Shop".
    /// </summary>
    private static string PathOf(MetaVersion meta) => $"{meta} Meta Shop";

    private static ShopCatalog Read(string file) =>
        JsonConvert.DeserializeObject<ShopCatalog>(AssetLibrary.Require<TextAsset>(file).Text, new PlacementByName())!;

    /// <summary>Reads an advert placement from its name, so that a configuration shares the placement of the catalogue.</summary>
    private sealed class PlacementByName : JsonConverter<AdPlacement>
    {
        /// <summary>
        /// A JSON null, or any token whose value is not a string, gives no placement.
        /// </summary>
        public override AdPlacement? ReadJson(
            JsonReader reader,
            Type objectType,
            AdPlacement? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => reader.Value is string id ? AdCatalog.Find(id) : null;

        public override void WriteJson(JsonWriter writer, AdPlacement? value, JsonSerializer serializer) =>
            writer.WriteValue(value?.Id);
    }
}
