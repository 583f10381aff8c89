using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Screens.Configuration;

/// <summary>A screen that can be opened by its <see cref="Asset.Name"/>.</summary>
public sealed class ScreenObject : Asset, ISceneHolder
{
    public ScreenType Type { get; init; }

    public ScreenTemplateParentType TemplateParentType { get; init; }

    public string CustomTemplateParentName { get; init; } = "";

    public SceneType SceneType { get; init; }

    public string Scene { get; init; } = "";

    public string AssetScene { get; init; } = "";

    /// <summary>Opening it unloads every other screen.</summary>
    public bool Exclusive { get; init; }

    /// <summary>Its scene becomes the active one.</summary>
    public bool MakeActive { get; init; } = true;

    public SceneObject? Template { get; init; }

    string ISceneHolder.SceneName => Scene;
}
