using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Storage;

/// <summary>The scene component that draws level thumbnails from sprite pictures.</summary>
public sealed partial class TextureComposer : Component { }
