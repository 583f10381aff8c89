namespace Quorvel.Utilities;

/// <summary>A reference to a scene by its name.</summary>
public sealed record SceneField(string Name)
{
    public static implicit operator string(SceneField scene) => scene.Name;

    public override string ToString() => Name;
}
