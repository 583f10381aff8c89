using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

/// <summary>Marks a cut-out figure, whose bones are the objects beneath it and are posed by ordinary clips.</summary>
public sealed class SkeletonAnimation : Component
{
    /// <summary>Raised in each frame, once the bones have been posed.</summary>
    public event Action? UpdateComplete;

    public SceneObject? FindBone(string name) => Object.SelfAndDescendants().Find(bone => bone.Name == name);

    protected override void OnLateUpdate() => UpdateComplete?.Invoke();
}
