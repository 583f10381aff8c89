using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

/// <summary>
/// The base of every editor and board-test popup. Its arguments come as a positional array (<see cref="Init"/>); it
/// may get a click-to-close backdrop, and it closes once.
/// </summary>
public class ConstructorPopup : Component
{
    /// <summary>The backdrop behind a popup: a black image stretched over the popup's container.</summary>
    public sealed class BackgroundShade
    {
        public Action? Clicked;
        public SceneObject Shade = null!;
        public Image image = null!;
        public float alpha = 0.5f;
    }

    public SimpleAnimation? Animator;
    public bool EnableBackShade = true;
    internal bool closed;
    internal BackgroundShade? backgroundShade;

    /// <summary>Raised once the popup has finished closing, just before its object is destroyed.</summary>
    public Action? Closed;

    /// <summary>True when disabling the popup's object closes it at once.</summary>
    public virtual bool CloseOnDisable => true;

    /// <summary>Receives the positional arguments given to the host; the base reads none.</summary>
    public virtual void Init(object[] args) { }

    public void Show() => throw new NotImplementedException();

    public void Close(bool immediately) => throw new NotImplementedException();
}
