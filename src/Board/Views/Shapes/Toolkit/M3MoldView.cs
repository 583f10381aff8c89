/*
 * Draws a mold as a base and a glow layer of tiles, tinted for the target kind, with either an
 * icon or a counter on top. SetTarget takes colours and frame names from MoldLook, and
 * UpdateVisual hands the neighbours to both tiled views. This view is also the delegate of those
 * two, and answers their requests for tile names by which layer asks.
 */
using System.Globalization;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Shapes.Toolkit;

/// <summary>A flip-book mold: two tinted layers of tiles, under an icon or a counter.</summary>
public sealed class M3MoldView : M3BaseMoldView, IM3TiledViewDelegate
{
    private MoldLook _look = MoldLook.For(M3MoldKind.None);

    public M3TiledView baseView { get; set; } = null!;
    public M3TiledView glowView { get; set; } = null!;
    public FlipBookSprite icon { get; set; } = null!;
    public SceneObject counter { get; set; } = null!;
    public FlipBookSprite leftCounter { get; set; } = null!;
    public FlipBookSprite rightCounter { get; set; } = null!;
    public WorldText? counterLabel { get; set; }

    public override void SetTarget(M3MoldKind kind, int counterValue, bool isCounter)
    {
        _look = MoldLook.For(kind);
        Tint(baseView, _look.BodyColor);
        Tint(glowView, _look.GlowColor);
        // Icon and counter exclude each other: a counted target passes null in place of the icon's
        // frame.
        icon.ShowFrame(isCounter ? null : _look.IconName);
        counter.SetActive(isCounter);
        // The counter's frames and number are left as they were when it is not in use.
        if (!isCounter)
            return;
        leftCounter.SetFrame(_look.CounterName);
        rightCounter.SetFrame(_look.CounterName);
        SetCounter(counterValue);
    }

    public override void SetCounter(int val) => counterLabel?.Text = val.ToString(CultureInfo.InvariantCulture);

    public override void UpdateVisual(int lives, TileConnections around)
    {
        baseView.UpdateDynamicVisual(true, around, currentSortOrder);
        // The glow goes one order above the base, so that it is not sorted level with it.
        glowView.UpdateDynamicVisual(true, around, currentSortOrder + 1);
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // This replaces the tints that SetTarget gave, so the colours of a kind last only if
        // SetTarget runs afterwards.
        Tint(baseView, Color.White);
        Tint(glowView, Color.White);
        icon.Color = leftCounter.Color = rightCounter.Color = Color.White;
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        AddTintTween(icon, duration, color);
    }

    public string Tile_A_Name(M3TiledView view) => Tile(view, "A");

    public string Tile_B_Name(M3TiledView view) => Tile(view, "B");

    public string Tile_C_Name(M3TiledView view) => Tile(view, "C");

    public string Tile_D1_Name(M3TiledView view) => Tile(view, "D1");

    public string Tile_D2_Name(M3TiledView view) => Tile(view, "D2");

    /// <summary>
    /// Letter case is part of the frame name: A to D2 are upper case, while e, f and g are lower
    /// case.
    /// </summary>
    public string Tile_E_Name(M3TiledView view) => Tile(view, "e");

    public string Tile_F_Name(M3TiledView view) => Tile(view, "f");

    public string Tile_G_Name(M3TiledView view) => Tile(view, "g");

    public string Tile_H_Name(M3TiledView view) => EmptySpriteName;

    public string Tile_I_Name(M3TiledView view) => EmptySpriteName;

    public bool HaveDiagonalConnectors(M3TiledView view) => false;

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // AwakeOver must run before the layers are drawn, since they get their frame names through
        // this delegate.
        baseView.tileDelegate = glowView.tileDelegate = this;
    }

    private static void Tint(M3TiledView layer, Color color)
    {
        layer.bodySprite.Color = color;
        // The two top sprites are optional in a layer; the body sprite is required.
        layer.topLeftSprite?.Color = color;
        layer.topRightSprite?.Color = color;
    }

    /// <summary>
    /// Any view other than baseView counts as the glow: shape D1 gives mold_base_D1 for the base
    /// and mold_glow_D1 for the other.
    /// </summary>
    private string Tile(M3TiledView view, string shape) => (view == baseView ? "mold_base_" : "mold_glow_") + shape;
}
