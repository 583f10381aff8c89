using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.City.Interactions;

/// <summary>The variants among which the player chooses for an object, in the order their saved indices count.</summary>
public sealed class InteractiveAction : Asset
{
    /// <summary>Whether an object that is done may still be changed in edit mode.</summary>
    public bool Editable { get; set; } = true;

    /// <summary>Whether the first variant is taken without showing the selector.</summary>
    public bool DisableSelection { get; set; }

    public bool ShowSelectorOnLeft { get; set; }

    public Sprite? Icon { get; set; }

    public List<ActionContent> Content { get; set; } = [];

    /// <exception cref="InvalidOperationException">The action has no variants.</exception>
    public int LowestPrice => Content.Min(content => content.Price);

    public IEnumerable<AnimationClip> GetAnimations() =>
        Content.Select(content => content.ShowAnimation).OfType<AnimationClip>();
}
