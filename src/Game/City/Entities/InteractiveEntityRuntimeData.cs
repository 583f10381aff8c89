using Zentor.City.Interactions;

namespace Zentor.City.Entities;

/// <summary>What an entity's bought interactions make of it, rebuilt from its saved state each time the scene loads.</summary>
public sealed class InteractiveEntityRuntimeData
{
    public Vector3 Scale = Vector3.One;
    public Vector3 Position = Vector3.Zero;

    /// <summary>In degrees, about the view's axis.</summary>
    public float Rotation;

    /// <summary>What stands in place of the entity's own content; none keeps it.</summary>
    public ContentHolderObject? ContentHolder;

    public List<ContentHolderObject> Decorations = [];

    public void AddDecoration(ContentHolderObject holder)
    {
        if (!Decorations.Exists(listed => listed.UID == holder.UID))
            Decorations.Add(holder);
    }

    public void RemoveDecoration(ContentHolderObject holder) =>
        Decorations.RemoveAll(listed => listed.UID == holder.UID);
}
