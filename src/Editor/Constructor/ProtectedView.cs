using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Cells;
using Zentor.Board.Views.Configuration;

namespace Zentor.Editor.Constructor;

/// <summary>The edited board's mark of a protected cell: one sign per kind of change it is protected against.</summary>
public sealed partial class ProtectedView : Component
{
    public SceneObject ProtectionContainer = null!;
    public SpriteRenderer ProtectionTemplate = null!;
    public float MaxPosition = 2f;

    /// <summary>The named kinds but one: the slots between the first sign and the last.</summary>
    public int protectionKinds = Enum.GetValues<ProtectionKind>().Length - 1;

    /// <summary>Rebuilds the signs, each in its kind's slot, so that the same kind always stands in the same place.</summary>
    public void SetProtected(ProtectionSet? protectionSet, M3Cell cell)
    {
        ProtectionContainer.DestroyChildren();
        if (protectionSet is null)
            return;

        var slot = 0;
        foreach (var kind in Enum.GetValues<ProtectionKind>())
        {
            if ((cell.spawnProtections & kind) != kind)
                continue;

            if (protectionSet.protectionKindSpriteDictionary.TryGetValue(kind, out var sprite))
            {
                var sign = ProtectionTemplate.Instantiate(ProtectionContainer);
                sign.Object.LocalPosition = new Vector3(MaxPosition * slot / protectionKinds, 0f, 0f);
                sign.Sprite = sprite;
                sign.Object.SetActive(true);
            }

            slot++;
        }
    }
}
