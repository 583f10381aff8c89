using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation.Posing;

/// <summary>Something that clips can change. Tracks that name the same one on the same path are blended.</summary>
/// <param name="Access">Finds the property on an object; null when the object does not have it.</param>
internal sealed record AnimatedProperty<T>(string Name, Func<SceneObject, Accessor<T>?> Access);
