/*
 * Drives small editor widgets with simulated input and reads their state after the game has
 * stepped. The constructor places a canvas in the active scene, and the pointer tests add a widget
 * of known size at its centre, so that an offset from its middle point is surely inside or
 * outside. Events are queued with Send and take effect in a following Step. The aspect test needs
 * no widget, just a loaded configuration and the log.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Editor.Library;

namespace Zentor.Editor.Tests.Library;

public sealed class EditorWidgetsTests : GameTestBase
{
    private readonly SceneObject _root = new("Editor UI");

    public EditorWidgetsTests()
    {
        _root.Add<UIRect>();
        _root.Add(new Canvas());
        Stage.ActiveScene.Add(_root);
    }

    [Fact]
    public void ARightClickOnAFilterFlipsItAndOneBesideItDoesNot()
    {
        var holder = _root.AddChild("Filter");
        holder.Add<UIRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        holder.Add(new Image());
        var toggle = holder.Add<Toggle>();
        holder.Add<FilterToggle>();
        var on = holder.Require<UIRect>().WorldPoint(new Vector2(0.5f));

        RightClick(on);
        Assert.True(toggle.IsOn);

        // Pressed on the toggle but released 400 to the right, well past its half width of 100, so
        // this is no click and the state stays on.
        Game.Send(InputEvent.PointerDown(on, MouseButton.Right));
        Game.Step();
        Game.Send(InputEvent.PointerUp(on + new Vector2(400f, 0f), MouseButton.Right));
        Game.Step();
        Assert.True(toggle.IsOn);

        RightClick(on);
        Assert.False(toggle.IsOn);

        // A popup over the toggle takes the click; the toggle behind it stays as it was.
        var cover = _root.AddChild("Popup");
        cover.Add<UIRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        cover.Add(new Image());
        RightClick(on);
        Assert.False(toggle.IsOn);
        cover.Destroy();
        Game.Step();
        // The same point flips the toggle again once the cover is gone, so it was the cover that
        // held the click back.
        RightClick(on);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void TheBoardAreaKnowsWhileThePointerIsOverIt()
    {
        var area = _root.AddChild("Board Area");
        area.Add<UIRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f));
        area.Add(new Image());
        var grid = area.Add<ConstructionGrid>();
        var inside = area.Require<UIRect>().WorldPoint(new Vector2(0.5f));

        Game.Send(InputEvent.PointerMove(inside));
        Game.Step();
        Assert.True(grid.IsMouseOver);

        // The area reaches 150 above its centre, so a move of 600 leaves it.
        Game.Send(InputEvent.PointerMove(inside + new Vector2(0f, 600f)));
        Game.Step();
        Assert.False(grid.IsMouseOver);
    }

    [Fact]
    public void ANumberFieldTellsWhenItIsSelectedAndWhenItIsSubmitted()
    {
        var field = _root.AddChild("Moves").Add<CustomInputField>();
        var told = 0;
        field.startEditDelegate += _ => told++;

        field.OnPointerDown(new());
        Game.Press(Key.Enter);
        Game.Step();

        // One call comes from the pointer press that selects the field and one from Enter.
        Assert.Equal(2, told);
    }

    /// <summary>
    /// Zero and negative sides are invalid, but just while the custom aspect is switched on: the
    /// last row has 0 by 0 and stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 9, true)]
    [InlineData(true, 16, -1, true)]
    [InlineData(true, 16, 9, false)]
    [InlineData(false, 0, 0, false)]
    public void AnInvalidCustomAspectIsOnlyReported(bool custom, int x, int y, bool reported)
    {
        var config = new ConstructorConfig { CustomMatchScreenAspect = custom, MatchScreenAspect = (x, y) };
        AssetLibrary.Register(ConstructorConfig.AssetKey, () => config);
        var loading = ConstructorConfig.LoadAsync(autoReleaseHandle: true);
        Game.StepUntil("the configuration loads", () => loading.IsDone);
        // Announcing the message doesn't demand it, since two of the rows run without it.
        Game.Log.Expect("Invalid custom aspect ratio.");

        new AspectConfigurator().OnSwitchingToMatchScreen();

        Assert.Equal(reported, Game.Log.Contains("Invalid custom aspect ratio."));
    }

    /// <summary>
    /// The press and the release go into separate frames, as with a real click.
    /// </summary>
    private void RightClick(Vector2 point)
    {
        Game.Send(InputEvent.PointerDown(point, MouseButton.Right));
        Game.Step();
        Game.Send(InputEvent.PointerUp(point, MouseButton.Right));
        Game.Step();
    }
}
