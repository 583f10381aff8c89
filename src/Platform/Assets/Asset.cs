namespace Quorvel.Platform.Assets;

/// <summary>Content or configuration that lives outside any scene. Copies of objects share it by identity.</summary>
public abstract class Asset
{
    /// <summary>When left empty, the library fills in the last segment of the asset's path.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Runs once, when the library has made the asset.</summary>
    protected internal virtual void OnLoaded() { }
}
