/*
 * Places its object by a skeleton's bone, found by name at start. Each completed animation update
 * runs Follow, so the bone has its new pose when it is read.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;

namespace Zentor.City.Looks;

/// <summary>Keeps its object at the distance from a bone at which it started.</summary>
public sealed class FollowSkeletonBone : Component
{
    private SceneObject? _bone;
    private Vector3? _offset;

    public string BoneName { get; set; } = "";

    public SkeletonAnimation Animation { get; set; } = null!;

    protected override void OnStart()
    {
        _bone = Animation.FindBone(BoneName);
        Animation.UpdateComplete += Follow;
    }

    protected override void OnDestroy() => Animation.UpdateComplete -= Follow;

    private void Follow()
    {
        if (_bone is null)
            return;
        // Taken at the first update rather than in OnStart, and kept from then on.
        _offset ??= Object.Position - _bone.Position;
        Object.Position = _bone.Position + _offset.Value;
    }
}
