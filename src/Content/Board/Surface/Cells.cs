/*
 * Builds the templates of the board's cells and of the border around them. Each public factory
 * hands Template a callback that fills in a new view, and both views take their art from the one
 * Look, so tiles and frame pieces stay in step. Furnish holds the part of the work that needs no
 * more than an ExtendedBaseCellView, and it relies on the containers being made before anything is
 * hung in them.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;
using Zentor.Board.Views.Cells;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface;

/// <summary>The cells that the game is played on: a checkerboard in a frame of light wood.</summary>
public static class Cells
{
    /// <summary>
    /// Both the name of the tile's child object and the target of the entrance clip; if the two
    /// differed, the clip would have nothing to scale.
    /// </summary>
    private const string Floor = "Floor";

    /// <summary>
    /// ForQuarters calls the lambda once for each corner, so the left top gets
    /// "cells/frame_round_left-top" and its three companions.
    /// </summary>
    private static readonly CellTemplate Look = new()
    {
        Base = [Art("cells/tile_light"), Art("cells/tile_dark")],
        Frame = ForQuarters(quarter => new CellTileData(
            Art($"cells/frame_round_{quarter}"),
            Art($"cells/frame_vertical_{quarter}"),
            Art($"cells/frame_horizontal_{quarter}"),
            Art($"cells/frame_inner_{quarter}")
        )),
    };

    /// <summary>A cell's entrance, for a template with a child named "Floor".</summary>
    public static AnimationClip Entrance { get; } =
        Clip(ExtendedBaseCellView.ShowStateName).Scale(Floor, (0f, 0.2f), (0.2f, 1.08f, Ease.OutQuad), (0.3f, 1f));

    public static MarkedCellView Checkerboard() =>
        Template<MarkedCellView>(
            "Cell",
            (cell, root) =>
            {
                cell.Template = Look;
                cell.Base = root.AddSprite(Floor, order: 1).On(BoardLayers.Cells).Abutting();
                cell.Base.Size = new Vector2(Cell);
                // Must come before the exit and the gravity arrow, which are hung in the
                // GravityContainer that is expected to exist once Furnish returns.
                Furnish(cell);
                cell.EvoBombEffector = CellMarks.AddEffector(root);
                cell.SouvenirExitAnimator = CellMarks.AddExit(cell.GravityContainer!);
                cell.GravityArrow = CellMarks.AddGravityArrow(cell.GravityContainer!);
            }
        );

    public static NativeCellBorderView Frame() =>
        Template<NativeCellBorderView>(
            "Cell Border",
            (border, root) =>
            {
                border.Template = Look;
                border.Quarters = root.AddGroup("Frame", BoardLayers.Cells).AddQuarterSprites();
            }
        );

    internal static Quarters<CellTileData> FramePieces => Look.Frame;

    /// <summary>Gives a cell its entrance, and the places and templates of its spawner and portals.</summary>
    internal static void Furnish(ExtendedBaseCellView cell)
    {
        // Comes first, because the spawner's place and the portal containers below are read from
        // the cell.
        CellMarks.AddContainers(cell);
        // The clip waits to be started by its state name. Its first key is a scale of 0.2, from
        // which the floor grows to 1.08 at 0.2 s and settles at 1 by 0.3 s.
        cell.Animation = cell.Object.Add(
            new SimpleAnimation
            {
                States = [Entrance],
                SampleFirstFrame = true,
                PlayAutomatically = false,
            }
        );
        cell.SpawnerViewTemplate = CellMarks.Spawner();
        cell.SpawnerPlace = cell.GravityContainer!.AddChild("Spawner Place").At(0f, CellMarks.RimOffset);
        cell.PortalEnterTemplate = CellMarks.Portal(isEntry: true);
        cell.PortalExitTemplate = CellMarks.Portal(isEntry: false);
        // Portals are spawned into the very containers that the cell already has, so each pair of
        // properties refers to one object.
        cell.PortalEnterSpawnContainer = cell.PortalEnterContainer;
        cell.PortalExitSpawnContainer = cell.PortalExitContainer;
    }
}
