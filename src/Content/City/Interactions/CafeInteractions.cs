using System.Security.Cryptography;
using System.Text;
using Quorvel.Platform.Rendering;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's café sells for each of its entities, stage by stage, with the same art as the new meta's
/// objects. Ids are made from names, so that saved records find their interactions again in every run.
/// </summary>
public static class CafeInteractions
{
    public const string World = "cafe_01";

    private const int Step = 150;

    /// <summary>The flow interactions of each entity, in the order of its stages.</summary>
    public static IReadOnlyDictionary<string, Func<InteractionObject[]>> Flows { get; } =
        new Dictionary<string, Func<InteractionObject[]>>
        {
            [CafeObjects.Rubble] = () => [Swap(CafeObjects.Rubble, 300, "rubble_cleared")],
            [CafeObjects.Tables] = () =>
                [Swap(CafeObjects.Tables, 600, "tables_bistro", "tables_garden", "tables_seaside")],
            [CafeObjects.Awning] = () => [Swap(CafeObjects.Awning, 600, "awning_red", "awning_teal", "awning_yellow")],
            [CafeObjects.Sign] = () => [Swap(CafeObjects.Sign, 450, "sign_wood", "sign_teal")],
        };

    /// <summary>A choice among variants, or one variant without a choice.</summary>
    public static SwapContent Swap(string entity, int price, params string[] variants)
    {
        var holders = variants.Select(art => Holder(entity, art)).ToList();
        return new SwapContent
        {
            Name = $"{entity} look",
            ID = StableId($"{World}/{entity}"),
            Price = price,
            ProgressStep = Step,
            Icon = holders[0].CustomThumbnail,
            TypeOfContent = variants.Length > 1 ? ContentType.Collection : ContentType.Single,
            Content = holders[0],
            Collection = new ContentCollectionObject { Name = $"{entity} looks", ContentHolders = holders },
        };
    }

    private static ContentHolderObject Holder(string entity, string art) =>
        new()
        {
            Name = art,
            UID = Convert.ToHexStringLower(Hash($"{World}/{entity}/{art}")),
            Content = CafeObjects.Piece(art),
            CustomThumbnail = Sprites.Get($"town/cafe/{art}"),
        };

    private static int StableId(string name) => BitConverter.ToInt32(Hash(name), 0);

    private static byte[] Hash(string name) => MD5.HashData(Encoding.UTF8.GetBytes(name));
}
