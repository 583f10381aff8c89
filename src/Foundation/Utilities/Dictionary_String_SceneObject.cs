using Quorvel.Platform.Scenes;

namespace Quorvel.Utilities;

/// <summary>Templates by name, for configuration.</summary>
public sealed class Dictionary_String_SceneObject : Dictionary<string, SceneObject>;
