namespace Zentor.Editor.Library;

/// <summary>The view layers of the edited board that can be shown.</summary>
[Flags]
public enum ConstructorLayers
{
    None = 0,
    Elements = 1,
    Protected = 2,
    Gravity = 4,
    Modifier = 8,
    Tiles = 16,
}
