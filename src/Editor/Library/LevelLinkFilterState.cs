namespace Zentor.Editor.Library;

/// <summary>The choice of the library's two filter toggles; both show the same levels.</summary>
public enum LevelLinkFilterState
{
    All = 0,
    Free = 1,
}
