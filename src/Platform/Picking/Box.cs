namespace Quorvel.Platform.Picking;

/// <summary>A box along the axes.</summary>
public readonly record struct Box(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2f;

    public Vector3 Max => Center + Size / 2f;
}
