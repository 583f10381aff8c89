using Quorvel.Platform.Scenes;

namespace Zentor.UI.Screens.Loading;

/// <summary>Replaces every loaded scene with a first one that is delivered as an asset.</summary>
public sealed class AssetSceneStarter : Component
{
    public string FirstScene { get; set; } = "";

    protected override void OnCreate() => SceneLoader.Instance.LoadAssetSceneAsync(FirstScene, LoadMode.Single);
}
