namespace Zentor.Editor.Library;

/// <summary>The popup in which the designer arranges the level packs. Not laid out yet.</summary>
public sealed class PacksManagerPopup : ConstructorPopup { }
