using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

/// <summary>A game with one canvas at the reference size, so that canvas units are screen pixels.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected static readonly Vector2 Middle = new(960f, 540f);

    protected CanvasFixture() => Root = SceneObject.Create("Canvas").Add<Canvas>().Object;

    protected HeadlessGame Game { get; } = new(new HeadlessOptions { Width = 1920, Height = 1080 });

    protected SceneObject Root { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>A centred object of a size, with one component.</summary>
    protected T Add<T>(string name, float width = 100f, float height = 100f, SceneObject? parent = null)
        where T : UIComponent, new() =>
        (parent ?? Root).AddChild(name).Add<T>(added => added.UIRect.SizeDelta = new Vector2(width, height));

    protected T AddControl<T>(string name, float width = 100f, float height = 100f, SceneObject? parent = null)
        where T : UIComponent, new() => Add<HitArea>(name, width, height, parent).Object.Add<T>();
}
