using Quorvel.Platform.Rendering;

namespace Quorvel.Utilities;

/// <summary>Sprites by name, for configuration.</summary>
public sealed class Dictionary_String_Sprite : Dictionary<string, Sprite>;
