using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>
/// The root of a tree of interface objects. The outermost canvas covers the screen, scaled so that the reference size
/// always fits: a wider or taller window adds room. One inside another can take its subtree out of the drawing order.
/// </summary>
public sealed class Canvas : UIComponent, IScreenSpaceRoot, ISortedOverlay
{
    private readonly List<ISortedOverlay> _sceneLayers = [];

    public static Vector2 ReferenceSize { get; } = new(1920f, 1080f);

    /// <summary>Screen pixels for each unit of a canvas.</summary>
    public static float ScaleFactor => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>
    /// The scale to hand <see cref="Sprites.Prewarm"/> for each canvas unit of a picture on the canvas. Sprites are made
    /// ahead at a scale of their size on a screen of the reference height, which a window wider than the reference's
    /// shape shows the canvas at, but a squarer one fits the canvas to its width and shows it smaller.
    /// </summary>
    public static float PrewarmScale => ScaleFactor * ReferenceSize.Y / Screen.Height;

    /// <summary>Only that of the outermost canvas counts.</summary>
    public CanvasMode Mode { get; set; }

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas is drawn and hit by its own layer and order, clear of its ancestors' masks.</summary>
    public bool OverrideSorting { get; set; }

    public bool ReceivesPointer { get; set; } = true;

    public bool IsRoot => Outer is null;

    public Canvas RootCanvas => Outer?.RootCanvas ?? this;

    IReadOnlyList<ISortedOverlay> IScreenSpaceRoot.SceneLayers
    {
        get
        {
            _sceneLayers.Clear();
            if (Mode == CanvasMode.Scene)
                CanvasStack.Current.CollectUnder(this, _sceneLayers);
            return _sceneLayers;
        }
    }

    internal bool IsSortedAlone => IsShown && (OverrideSorting || IsRoot);

    /// <summary>Whether no group above the canvas lets the pointer through.</summary>
    internal bool InheritsPointer
    {
        get
        {
            for (var node = Object.Parent; node is not null; node = node.Parent)
            {
                if (node.GetEnabled<UIGroup>() is { BlocksPointer: false })
                    return false;
            }
            return true;
        }
    }

    protected internal override int ExecutionOrder => CanvasOrder;

    private Canvas? Outer => Object.Parent?.GetInParents<Canvas>();

    private bool IsShown => IsActiveAndEnabled && Outer?.IsShown != false;

    void IScreenOverlay.Draw(Painter painter) => CanvasStack.Current.Painter.Draw(this, painter);

    /// <summary>Whether a child is drawn and hit in its parent's turn, rather than in one of its own or not at all.</summary>
    internal static bool BelongsWithParent(SceneObject child) =>
        child.ActiveSelf && child.Get<Canvas>() is null or { Enabled: true, OverrideSorting: false };

    internal void FitScreen()
    {
        if (!IsRoot)
            return;
        UIRect.Size = Screen.Size / ScaleFactor;
        Object.WorldScale = new Vector3(ScaleFactor);
        Object.Position = new Vector3(Screen.Size * UIRect.Pivot, Object.Position.Z);
    }

    protected override void OnCreate() => FitScreen();

    protected override void OnEnable()
    {
        CanvasStack.Current.Add(this);
        FitScreen();
    }

    protected override void OnDisable() => CanvasStack.Current.Remove(this);
}
