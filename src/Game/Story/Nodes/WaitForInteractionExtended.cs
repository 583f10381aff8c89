using Zentor.PlayerData.Worlds;

namespace Zentor.Story.Nodes;

/// <summary>Waits until an object of any world has some look paid for, whichever one it shows.</summary>
public sealed class WaitForInteractionExtended : WorldWaitNode
{
    public required string ObjectId { get; init; }

    public override string Name => "Wait For Interaction";

    protected override bool IsMet(World world) =>
        world.Objects.TryGetValue(ObjectId, out var state) && state.AcquiredContentIndices.Count > 0;

    protected override string? FindSettingsError(bool isRoutine) =>
        string.IsNullOrEmpty(WorldId) || string.IsNullOrEmpty(ObjectId) ? "World id or object id is not set!" : null;
}
