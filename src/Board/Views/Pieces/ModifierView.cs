using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Pieces;

/// <summary>The row of markers that shows an element's modifiers in the level editor.</summary>
public sealed class ModifierView : Component
{
    private static readonly int modifierKinds = Enum.GetValues<M3ModifierKind>().Length - 1;

    public SceneObject ModifierContainer { get; set; } = null!;

    public SpriteRenderer ModifierTemplate { get; set; } = null!;

    /// <summary>The width of a row with every kind of modifier in it.</summary>
    public float MaxPosition { get; set; } = 2f;

    public void SetModified(ModifierSet? modifierSet, M3Element element)
    {
        ClearView();
        if (modifierSet is null)
            return;

        foreach (var (slot, modifier) in element.Modifiers.Values.Index())
        {
            if (!modifierSet.TryGetSprite(modifier, out var sprite))
                continue;
            var marker = ModifierTemplate.Instantiate(ModifierContainer);
            marker.Object.LocalPosition = Vector3.UnitX * (MaxPosition / modifierKinds * slot);
            marker.Sprite = sprite;
            marker.SetShown(true);
        }
    }

    public void ClearView() => ModifierContainer.DestroyChildren();
}
