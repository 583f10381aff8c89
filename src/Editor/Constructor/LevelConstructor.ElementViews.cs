/*
 * Keeps the pooled views of the edited board in step with its model. Each element has a holder
 * view in m_elementViews, and each point of a hearts' way has one in m_heartLineViews; the picture
 * and any blocker view are attached to the holder. UpdateVisualForElement builds an ordinary
 * element's view from the pool, and CreateVisualForHearts does so for a heart, its way and its
 * pair. The generic helpers move views or return them to the pool, and work on whichever
 * dictionary they are given. An element without an entry simply has no view.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Engine;
using Zentor.Board.Model;
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Containers;
using Zentor.Board.Views.Hearts;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Views.Shapes;
using Zentor.Board.Views.Tiles;
using Zentor.Board.Visualizer;

namespace Zentor.Editor.Constructor;

// The standing views of the edited tier's elements, and what every view of the edited board shares.
public sealed partial class LevelConstructor
{
    /// <summary>The board's view pool, looked up by name on first use and kept.</summary>
    public TemplatePool Match3Pool => match3Pool ??= TemplatePool.Get(Zentor.Board.Views.Match3Pool.Name);

    /// <summary>
    /// The provider's configuration wins; the fallback serves when there is no provider or it has
    /// no configuration. It is worked out on each use, so it can still be null and callers allow
    /// for that.
    /// </summary>
    private M3BoardConfig? BoardConfig => BoardConfigProvider?.Config ?? FallbackConfig;

    private M3ElementsConfig? ElementsConfig => BoardConfig?.ElementsConfig;

    /// <summary>
    /// Rebuilds the view from nothing, so it serves both a new element and one whose lives or
    /// content have changed.
    /// </summary>
    public void UpdateVisualForElement(M3Element elem)
    {
        // The old holder must go back to the pool first, or the new entry would replace it in the
        // dictionary and leave it on the board with nothing pointing to it.
        if (m_elementViews.ContainsKey(elem))
            RemoveVisualForElement(elem);

        var config = ElementsConfig;
        if (Spawn(config?.ElementView, DravikMatchVisualizer.ElementViewName)?.Get<M3ElementView>() is not { } holder)
            return;

        // The entry is made before the positioning call, which is given only the element and not
        // the holder.
        m_elementViews[elem] = holder;
        holder.Object.SetParent(elementsContainer);
        UpdatePositionVisualForElement(elem);

        AttachBaseView(holder, elem, config);
        if (elem.blocker is { } blocker)
            AttachBlockerView(holder, blocker, config);
        holder.UpdateElemLives(elem.lives, true);
        holder.SetSortOrder(GetOrder(elem.row, elem.col));
        // Tiling comes after AttachBaseView because it draws on the picture attached there.
        ShowTiling(holder, elem);
        UpdateModifierVisuals(elem);
        holder.Show(true);
    }

    // The element's own picture, tinted when its kind is drawn in its colour, and set up for its kind.
    private void AttachBaseView(M3ElementView holder, M3Element elem, M3ElementsConfig? config)
    {
        // The template is sought in the current configuration, then in the fallback one. If
        // neither has it, the name from M3DataHelper is used to find a view in the pool.
        var template = config?.CreateViewProto(elem) ?? FallbackConfig?.ElementsConfig?.CreateViewProto(elem);
        var name = template?.Object.Name ?? M3DataHelper.BaseViewName(elem);
        holder.elementData = elem;
        if (Spawn(template, name)?.Get<M3BaseView>() is not { } view)
            return;
        // Tinting needs both a configuration and a living shared engine, since the engine decides
        // which kinds take a colour; otherwise the picture keeps its own look.
        if (config is not null && M3EngineLine.SharedEngine.OrNull()?.IsNeedColorTint(elem.kind, elem.color) == true)
            config.SetupElementViewColor(view, elem.color);
        holder.SetElemView(view, name, config?.GetOffset(elem.kind) ?? 0f, M3DataHelper.AdditionalScaleForElem(elem));
        SetUpKind(elem, view);
    }

    private void AttachBlockerView(M3ElementView holder, M3ElementBlocker blocker, M3ElementsConfig? config)
    {
        var kind = blocker.elemBlockerKind;
        // With no template in either configuration, the blocker kind's own name is tried in the
        // pool.
        var template =
            config?.BlockerSet.GetInfo(kind)?.View ?? FallbackConfig?.ElementsConfig?.BlockerSet.GetInfo(kind)?.View;
        if (Spawn(template, kind.ToString())?.Get<M3BaseView>() is not { } view)
            return;
        holder.SetBlockerView(view);
        holder.UpdateBlockerLives(blocker.lives);
    }

    // A tiled element is drawn from its lives and its joins to its neighbours; a mold's part also shows its target.
    private static void ShowTiling(M3ElementView holder, M3Element elem)
    {
        if (!M3DataHelper.IsElementTileable(elem) || holder.elemView is not M3TileableBaseView tile)
            return;
        if (elem is M3MoldElem mold && tile is M3BaseMoldView moldView)
            moldView.SetTarget(mold.targetKind, mold.targetCount, mold.isCounter);
        tile.UpdateVisual(elem.lives, TileConnectionsOf(elem));
    }

    public void RemoveVisualForElement(M3Element elem) => RemoveViewGeneric(m_elementViews, elem);

    /// <summary>The heart, each point of its way, and its pair at the way's end when the way has two points or more.</summary>
    public void CreateVisualForHearts(M3HeartsElem elem)
    {
        var config = ElementsConfig;
        var heartName = M3DataHelper.BaseViewName(elem);
        var points = elem.wayPoints.Count;
        // Index -1 is the heart, 0 to points - 1 are the way points, and points is the pair. Three
        // way points give five views; one way point gives two, as the pair is skipped; none gives
        // the heart alone.
        for (var i = -1; i <= points; i++)
        {
            var isHeart = i == -1;
            var isPair = i == points;
            if (isPair && points < 2)
                continue;

            // Either shown or point is set on each pass, never both. With two or more way points
            // PairedHeart must not be null, because the last pass has no point to take its cell
            // from.
            M3Element? shown =
                isHeart ? elem
                : isPair ? elem.PairedHeart
                : null;
            var point = !isHeart && !isPair ? elem.wayPoints[i] : null;
            var (row, col) = shown is not null ? (shown.row, shown.col) : (point!.row, point.col);
            if (CreateHeartsVisualPart() is not { } holder)
                continue;

            holder.Object.LocalPosition = GenerateM3Position(row, col);
            var template = point is not null ? config?.HeartLineView : config?.HeartView;
            var name = point is not null ? DravikMatchVisualizer.HeartLineViewName : heartName;
            // Spawn uses the name only when it is given no template, so the second call covers a
            // template that produced no instance.
            var view = (Spawn(template, name) ?? Spawn(null, name))?.Get<M3BaseView>();
            // Hearts share the dictionary of ordinary elements, while way points have their own.
            // An entry already there would be overwritten without going back to the pool, so views
            // of the same hearts must be removed before this runs again.
            if (shown is not null)
            {
                holder.elementData = shown;
                m_elementViews[shown] = holder;
            }
            else
                m_heartLineViews[point!] = holder;

            if (view is not null)
            {
                var offset = point is not null ? config?.HeartPathOffset ?? 0f : config?.HeartOffset ?? 0f;
                holder.SetElemView(view, name, offset, Vector3.Zero);
                // The alignment of a way point comes from the model; for the two ends, the flag
                // tells the heart (true) from its pair (false).
                if (view is M3HalfHearthView half)
                {
                    if (point is not null)
                        half.SetViewAlignment(point.alignment);
                    else
                        half.SetViewAsHeart(isHeart);
                }
            }

            holder.SetSortOrder(GetOrder(row, col));
            holder.Show(false);
        }
    }

    public void RemoveHeartsVisual(M3HeartsElem? heartsElem)
    {
        if (heartsElem is null)
            return;

        if (m_elementViews.ContainsKey(heartsElem))
            RemoveViewGeneric(m_elementViews, heartsElem);
        // The pair has no entry when the way has fewer than two points.
        if (m_elementViews.ContainsKey(heartsElem.PairedHeart))
            RemoveViewGeneric(m_elementViews, heartsElem.PairedHeart);
        foreach (var point in heartsElem.wayPoints)
            if (m_heartLineViews.ContainsKey(point))
                RemoveVisualForHeartLine(point);
    }

    /// <summary>
    /// Gives a bare holder, found by name only. The caller has to place it and enter it in a
    /// dictionary, or it could not be removed later.
    /// </summary>
    public M3ElementView? CreateHeartsVisualPart()
    {
        var holder = Spawn(null, DravikMatchVisualizer.ElementViewName)?.Get<M3ElementView>();
        holder?.Object.SetParent(elementsContainer);
        return holder;
    }

    public void RemoveVisualForHeartLine(M3HeartsLine line) => RemoveViewGeneric(m_heartLineViews, line);

    /// <summary>
    /// An instance from the board's pool, by template when there is one, else by name; none when neither works. It comes
    /// upright and at its own size: the pool keeps a returned view's world placement, so without this a view used again
    /// would shrink by the board's scale each time it came back.
    /// </summary>
    public SceneObject? Spawn(Component? component, string fallback)
    {
        var instance =
            component is not null ? Match3Pool.Spawn(component.Object)
            : Match3Pool.TrySpawn(fallback, out var named) ? named
            : null;
        // Placement is reset here, before callers set a parent and position, which a later reset
        // would undo.
        instance?.ResetPlacement();
        return instance;
    }

    /// <summary>The centre of a cell in the board container: the board is centred, and row 0 is at the top.</summary>
    public Vector3 GenerateM3Position(int row, int col)
    {
        // Without a configuration a cell measures 1 by 1. On a 9 by 9 board of that size, row 0,
        // column 0 lies at (-4, 4); with 8 columns its x is -3.5, which is why the halving is done
        // in floating point.
        var size = BoardConfig?.CellSize ?? Vector2.One;
        return new Vector3((col - (MaxColCount - 1) / 2f) * size.X, ((MaxRowCount - 1) / 2f - row) * size.Y, 0f);
    }

    /// <summary>
    /// Columns are 10 apart and rows 100, which leaves room between neighbours and keeps rows from
    /// overlapping up to ten columns. Row 2, column 3 gets 230, or -170 when sorted DownToTop.
    /// Without a configuration the first form applies.
    /// </summary>
    public int GetOrder(int row, int col) =>
        BoardConfig?.SortingOrder == ElementsSortingOrder.DownToTop ? col * 10 - row * 100 : col * 10 + row * 100;

    public void RemoveViewGeneric<TKey, TView>(Dictionary<TKey, TView> dictionary, TKey key)
        where TKey : notnull
        where TView : Component
    {
        // A view that failed to spawn was never kept: removing it leaves nothing to do.
        if (dictionary.Remove(key, out var view))
            Match3Pool.Despawn(view.Object);
    }

    /// <summary>
    /// Reads the row and column from the key itself, so the model must be moved before this is
    /// called. A key with no view is passed over.
    /// </summary>
    public void UpdatePositionGeneric<TKey, TView>(Dictionary<TKey, TView> dictionary, TKey key)
        where TKey : M3Entity
        where TView : Component
    {
        if (dictionary.TryGetValue(key, out var view))
            view.Object.LocalPosition = GenerateM3Position(key.row, key.col);
    }

    /// <summary>
    /// A null dictionary is replaced by an empty one, which is why it is passed by reference; an
    /// existing one is emptied in place and stays the same instance.
    /// </summary>
    public void DespawnDictionaryGeneric<TKey, TView>(ref Dictionary<TKey, TView> dictionary)
        where TKey : notnull
        where TView : Component
    {
        if (dictionary is null)
        {
            dictionary = [];
            return;
        }

        foreach (var view in dictionary.Values)
            Match3Pool.Despawn(view.Object);
        // Cleared only after the loop, as the loop is still reading its values.
        dictionary.Clear();
    }

    /// <summary>
    /// A case applies only when both the element and its view have the expected types; any other
    /// pair is left as it was spawned.
    /// </summary>
    private static void SetUpKind(M3Element elem, M3BaseView view)
    {
        switch (elem, view)
        {
            case (FreezerElement freezer, M3FreezerElementView freezerView):
                freezerView.SetUp(freezer, Zentor.Board.Views.Match3Pool.Instance);
                break;
            case (ColorizedMatchAroundElement root, M3ColorizedMatchAroundView rootView):
                rootView.SetUp(root, Zentor.Board.Views.Match3Pool.Instance);
                break;
            case (M3SpringElement spring, M3BaseSpringView springView):
                springView.SetHor(spring.isHor, false);
                break;
            case (M3SnowGeneratorElement generator, M3SnowGeneratorView generatorView):
                generatorView.SetMirrored(generator.isMirrored, false);
                break;
            case (M3FireworksElement fireworks, M3NativeFireworks fireworksView):
                fireworksView.SetEmpty(fireworks.isEmpty);
                break;
            case (_, M3BaseEvoBombView bomb) when elem.kind.KindIsEvoBomb():
                // The level is counted from the kind's distance to EvoBomb2: EvoBomb2 itself gives
                // 2, and the kind numbered one higher gives 3.
                bomb.SetLvl(elem.kind - M3ElementKind.EvoBomb2 + 2);
                break;
        }
    }

    /// <summary>How a tileable element joins its neighbours, from its own connections.</summary>
    internal static TileConnections TileConnectionsOf(M3Element elem)
    {
        // Only these two types carry the connections read below; others are drawn without joins.
        if (elem is not M3CupcakeElem and not M3MoldElem)
            return default;

        var joins = elem switch
        {
            M3MoldElem mold => mold.connectDirections.directions,
            M3CupcakeElem cupcake => cupcake.connectDirections.directions,
            _ => [],
        };
        bool Has(M3Direction direction) => joins.Contains(direction);
        // The kind decides which directions count: a cupcake joins at its four sides, a
        // match-around part only at corners, and a mold at all eight. A match-around part holding
        // just UpLeft therefore sets TopLeft and nothing else.
        return elem.kind switch
        {
            M3ElementKind.Cupcake => new(
                Has(M3Direction.Left),
                Has(M3Direction.Right),
                Has(M3Direction.Up),
                Has(M3Direction.Down)
            ),
            M3ElementKind.MatchAround => new(
                TopLeft: Has(M3Direction.UpLeft),
                TopRight: Has(M3Direction.UpRight),
                BottomLeft: Has(M3Direction.DownLeft),
                BottomRight: Has(M3Direction.DownRight)
            ),
            M3ElementKind.Mold => new(
                Has(M3Direction.Left),
                Has(M3Direction.Right),
                Has(M3Direction.Up),
                Has(M3Direction.Down),
                Has(M3Direction.UpLeft),
                Has(M3Direction.UpRight),
                Has(M3Direction.DownLeft),
                Has(M3Direction.DownRight)
            ),
            _ => default,
        };
    }
}
