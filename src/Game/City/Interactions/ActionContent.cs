using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Interactions;

/// <summary>One variant of an <see cref="InteractiveAction"/>: what it puts in the scene and what it costs.</summary>
public sealed class ActionContent : Asset
{
    private Sprite? _generatedThumbnail;

    public SceneObject? Template { get; set; }

    /// <summary>The picture in the selector; without one, a picture of the template is made once.</summary>
    public Sprite? ConfiguredThumbnail { get; set; }

    /// <summary>In coins.</summary>
    public int Price { get; set; }

    /// <summary>Played on the object when this variant has just been set.</summary>
    public AnimationClip? ShowAnimation { get; set; }

    public Sprite Thumbnail =>
        ConfiguredThumbnail
        ?? (_generatedThumbnail ??= VariantThumbnails.Render(Template, keepRotation: false) ?? VariantThumbnails.Empty);
}
