using Zentor.City.Interactions;

namespace Zentor.City.Entities;

/// <summary>What an entity's bought interactions make of it, rebuilt from its saved state on every load.</summary>
public sealed class InteractiveEntityRuntimeData
{
    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The content that takes the place of the entity's own.</summary>
    public ContentHolderObject? ContentHolder { get; set; }

    public List<ContentHolderObject> Decorations { get; } = [];

    /// <summary>Nothing when a holder of the same id is listed already.</summary>
    public void AddDecoration(ContentHolderObject holder)
    {
        if (!Decorations.Exists(listed => listed.UID == holder.UID))
            Decorations.Add(holder);
    }

    public void RemoveDecoration(ContentHolderObject holder) =>
        Decorations.RemoveAll(listed => listed.UID == holder.UID);
}
