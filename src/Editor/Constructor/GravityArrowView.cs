using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Constructor;

/// <summary>The edited board's mark of a cell's gravity.</summary>
public sealed partial class GravityArrowView : Component { }
