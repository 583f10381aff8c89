using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>One variant of an old-meta interaction: the content it puts in the scene, and how it is shown.</summary>
public sealed class ContentHolderObject : Asset
{
    public const int NoPriceOverride = -1;

    private Sprite? _generatedThumbnail;

    /// <summary>32 lower-case hexadecimal digits. Content that is built anew each run sets its own.</summary>
    public string UID { get; set; } = GenerateUID();

    public SceneObject? Content { get; set; }

    public Sprite? CustomThumbnail { get; set; }

    public bool SaveRotationOnGeneratedPreview { get; set; }

    public AnimationClip? ShowAnimation { get; set; }

    /// <summary>The price of the interaction's first purchase when it is this variant.</summary>
    public int PriceOverride { get; set; } = NoPriceOverride;

    public bool DisablePreview { get; set; }

    public static string GenerateUID() => Guid.NewGuid().ToString("N");

    /// <returns>Null when nothing could be drawn.</returns>
    public Sprite? GetThumbnail() =>
        CustomThumbnail
        ?? (_generatedThumbnail ??= VariantThumbnails.Render(Content, keepRotation: SaveRotationOnGeneratedPreview));
}

/// <summary>The variants of an interaction, in the order their saved indices count.</summary>
public sealed class ContentCollectionObject : Asset
{
    public List<ContentHolderObject> ContentHolders { get; set; } = [];

    /// <returns>-1 when no holder has the id.</returns>
    public int GetContentIndex(string uid) => ContentHolders.FindIndex(holder => holder.UID == uid);
}

public enum ContentType
{
    Single,
    Collection,
}
