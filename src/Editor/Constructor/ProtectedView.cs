using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Constructor;

/// <summary>The edited board's mark of a protected cell.</summary>
public sealed partial class ProtectedView : Component { }
