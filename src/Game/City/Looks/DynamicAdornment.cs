using Quorvel.Platform.Scenes;
using Zentor.City.Worlds;

namespace Zentor.City.Looks;

/// <summary>A decoration that may be shown only once something else in its building has been restored.</summary>
public sealed class DynamicAdornment : Component
{
    public WorldProviderObject? WorldProvider { get; set; }

    /// <summary>The id of an object, which must be completed, or of an entity, which must have been begun.</summary>
    public string? RequiredCompletedEntity { get; set; }

    public bool CanBeEnabled()
    {
        if (RequiredCompletedEntity is not { Length: > 0 } id || WorldProvider is null)
            return true;
        var world = WorldProvider.World;
        return world?.Objects.GetValueOrDefault(id)?.IsCompleted
            ?? world?.Entities.GetValueOrDefault(id)?.CalcProgress() > 0f;
    }
}
