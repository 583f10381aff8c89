/*
 * Builds a headless game with a camera, a pool and an empty board, and puts single pieces on it
 * for tests. The static helpers make model elements filled with what their views ask for, and Show
 * turns such an element into a pooled holder with its view, blocker and colours. Nothing here
 * advances time, so the caller steps Game before looking at anything animated. Holders whose
 * destroy animation ends are collected in Finished through a static event, which ties the stage to
 * its Dispose.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Containers;
using Zentor.Board.Views.Hearts;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Views.Obstacles.Toolkit;
using Zentor.Board.Views.Shapes;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board;
using Zentor.Content.Board.Pieces.Spares;

namespace Zentor.Content.Tests.Board.Pieces;

/// <summary>An empty board with a pool, on which pieces are set up as the visualizer and the editor do it.</summary>
internal sealed class PieceStage : IDisposable
{
    public PieceStage(int width = 640, int height = 360)
    {
        Game = new HeadlessGame(new HeadlessOptions { Width = width, Height = height });
        BoardConfiguration.Register();
        // The configuration is loaded by name, so Register has to run first. An asset that is not
        // found fails here, on the null dereference.
        Config = AssetLibrary.Load<M3BoardConfig>(BoardConfiguration.Name)!.ElementsConfig;
        Camera = SceneObject.Create("Camera").Add(new Camera { Background = Color.Hex(0x2C447C) });
        Pool = SceneObject
            .Create(Match3Pool.Name)
            .Add(new TemplatePool { DespawnContainer = SceneObject.Create("Returned") });
        Board = SceneObject.Create("Board");
        // The event is static and would keep this stage's list alive and filling after the test,
        // so Dispose takes the handler off again.
        M3ElementView.On_ElementDestroyAnimationFinished += Finished.Add;
    }

    public HeadlessGame Game { get; }
    public M3ElementsConfig Config { get; }
    public Camera Camera { get; }
    public TemplatePool Pool { get; }
    public SceneObject Board { get; }
    public List<M3ElementView> Finished { get; } = [];

    /// <summary>
    /// The timer is set to 5 for each kind, whether or not it has one. An element that holds
    /// colours gets six different ones, so damage down to 5 should cost exactly one of them.
    /// </summary>
    public static M3Element Element(M3ElementKind kind, M3Color color = M3Color.None, int lives = 1)
    {
        var element = ElementFactory.Create(kind);
        (element.color, element.timerValue) = (color, 5);
        element.SetLives(lives);
        (element as ColorHolderElement)?.Content.AddRange([
            M3Color.Marble3,
            M3Color.Marble4,
            M3Color.Marble5,
            M3Color.Marble7,
            M3Color.Marble9,
            M3Color.Marble10,
        ]);
        return element;
    }

    public static M3Element Changer(M3Color color)
    {
        var element = Element(M3ElementKind.Marble, color);
        element.AddModifier(M3ModifierKind.ColorChanger);
        return element;
    }

    /// <summary>
    /// The given lives belong to the blocker; the marble beneath keeps the single life that Element
    /// gives by default.
    /// </summary>
    public static M3Element Covered(M3ElementBlockerKind kind, int lives, M3Color color = M3Color.Marble7)
    {
        var element = Element(M3ElementKind.Marble, color);
        element.blocker = new M3ElementBlocker { elemBlockerKind = kind, lives = lives };
        return element;
    }

    public static List<M3BaseView> Spares() =>
        [.. SpareMarbles.Create(), .. SpareBonuses.Create(), .. SpareObstacles.Create(), .. SpareShapes.Create()];

    /// <summary>
    /// Follows a fixed order: the holder gets its data, view and blocker, then Prepare puts the
    /// view in the state of its element, and only then does Show start it. The holder is returned
    /// still spawned, so the caller despawns it if the pool matters.
    /// </summary>
    public M3ElementView Show(
        M3Element element,
        M3BaseView? template = null,
        TileConnections around = default,
        bool forceIdle = true
    )
    {
        var holder = Match3Pool.SpawnUnder(Config.ElementView!, Board);
        holder.Object.SetActive(true);
        // A given template wins over the view that the configuration would choose, which lets a
        // test show a spare view with an element of another kind.
        var view = Pool.Spawn(
            template ?? Config.CreateViewProto(element) ?? throw new InvalidOperationException($"No view for {element}")
        );
        // Marbles are left out of this recolouring, as are elements without a colour.
        if (element is { kind: not M3ElementKind.Marble, color: not M3Color.None })
            Config.SetupElementViewColor(view, element.color);
        holder.elementData = element;
        holder.SetElemView(view, view.Object.Name);
        if (element.blocker is { } blocker)
        {
            holder.SetBlockerView(Pool.Spawn(Config.BlockerSet.GetInfo(blocker.elemBlockerKind)!.View!));
            holder.UpdateBlockerLives(blocker.lives);
        }
        holder.SetSortOrder(110);
        Prepare(view, element, around);
        holder.Show(forceIdle);
        return holder;
    }

    public void Dispose()
    {
        M3ElementView.On_ElementDestroyAnimationFinished -= Finished.Add;
        Game.Dispose();
    }

    /// <summary>
    /// Each cast gives null for a view of another type, so a view takes just the steps that fit it,
    /// and may take several. The freezer and crate steps cast the element outright: such a view
    /// with the wrong element throws InvalidCastException.
    /// </summary>
    private void Prepare(M3BaseView view, M3Element element, TileConnections around)
    {
        (view as M3BaseEvoBombView)?.SetLvl(3);
        (view as M3BaseSpringView)?.SetHor(element is M3SpringElement { isHor: true }, animate: false);
        (view as M3FreezerElementView)?.SetUp((FreezerElement)element, Pool);
        (view as M3ColorizedMatchAroundView)?.SetUp((ColorizedMatchAroundElement)element, Pool);
        (view as M3NativeFireworks)?.SetEmpty(element is M3FireworksElement { isEmpty: true });
        (view as M3HalfHearthView)?.SetViewAsHeart(element.kind == M3ElementKind.Heart);
        (view as M3IceView)?.SetElemAnimName(
            M3DataHelper.IcedViewName(Element(M3ElementKind.Marble, M3Color.Marble10))
        );
        if (element is M3MoldElem mold)
            (view as M3BaseMoldView)?.SetTarget(mold.targetKind, mold.targetCount, mold.isCounter);
        // Lives go to the common element part first, then to the tiled and cell-blocker views,
        // which also need the connections around them.
        view.Element!.UpdateElemLives(element.lives, onElem: true);
        (view as M3TileableBaseView)?.UpdateVisual(element.lives, around);
        (view as M3BaseCellBlockerView)?.UpdateVisualMain(element.lives, around);
        (view as M3BaseCellBlockerView)?.UpdateVusualForOtherLives(2, element.lives == 2, around);
    }
}
