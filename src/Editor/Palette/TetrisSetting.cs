using System.Globalization;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Palette;

/// <summary>One tetris goal of the level settings panel: its count, its colour and the palette item of its form.</summary>
public sealed class TetrisSetting : Component
{
    public Label Count = null!;
    public Image Color = null!;
    public PaletteItem Form = null!;

    public void SetCount(int cnt) => Count.Text = cnt.ToString(CultureInfo.InvariantCulture);

    public void SetColorSprite(Sprite? spr) => Color.Sprite = spr;
}
