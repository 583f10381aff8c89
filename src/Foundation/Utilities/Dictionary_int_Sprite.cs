using Quorvel.Platform.Rendering;

namespace Quorvel.Utilities;

/// <summary>Sprites by number, for configuration.</summary>
public sealed class Dictionary_int_Sprite : Dictionary<int, Sprite>;
