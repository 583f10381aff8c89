using Quorvel.Platform.Rendering;

namespace Zentor.UI.Framework.Overlays;

/// <summary>One choice of a context menu.</summary>
public sealed record ContextMenuVariant(string Name, Sprite? Sprite = null);
