namespace Quorvel.RenderPasses;

/// <summary>Says which texture a <see cref="Clear"/> wipes, and when.</summary>
public sealed class ClearSettings : PassSettings;
