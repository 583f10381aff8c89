/*
 * Tests the bindable components that tie UI controls to view models. Bind puts such a component on
 * the shared _widget and binds it to _ann, after which a test acts on one end, by simulated input
 * or by assignment, and checks the other. Other tests set the component's properties directly or
 * load assets through it. Since _widget already carries an Image, the image tests can add their
 * component straight away.
 */
using Quorvel.Animation;
using Quorvel.DataBinding;
using Quorvel.DataBinding.Commands;
using Quorvel.DataBinding.Controls;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Utilities;

namespace Quorvel.Tests.DataBinding;

public sealed class BindableControlTests : CanvasTest
{
    private readonly Person _ann = new("Ann");
    private readonly SceneObject _widget;

    public BindableControlTests() => _widget = Column.Parent!.AddChild("Widget").Add<Image>().Object;

    [Fact]
    public void AButtonFollowsItsCommand()
    {
        var button = Bind<ButtonBindable>(ButtonBindable.CommandProperty, nameof(Person.Greet));
        button.CommandParameter = 3;
        // Greet is still null, and a button without a command cannot be pressed.
        Assert.False(button.Control.Interactable);
        var greet = new Command<int>(years => _ann.Age += years, () => _ann.IsAwake);
        // This command is replaced at once and could always run. Had the button kept it, it would
        // be interactable below and the click would set the age to 100.
        _ann.Greet = new Command(() => _ann.Age = 100);
        _ann.Greet = greet;
        Assert.False(button.Control.Interactable);

        _ann.IsAwake = true;
        // The command cannot notice that the result of its predicate has changed, so the button
        // asks again only after this call.
        greet.TriggerCanExecuteChanged();
        Game.Click(button);

        // The command parameter 3 arrives as years and is added to an age of 0.
        Assert.Equal(3, _ann.Age);
    }

    [Fact]
    public void AToggleCarriesClicksToTheViewModelAndBack()
    {
        // No mode is given, so the value travels both ways by the default of IsOnProperty.
        var toggle = Bind<ToggleBindable>(ToggleBindable.IsOnProperty, nameof(Person.IsAwake));

        Game.Click(toggle);
        Assert.True(_ann.IsAwake);

        _ann.IsAwake = false;
        Assert.False(toggle.Control.IsOn);
    }

    [Fact]
    public void TypingReachesTheViewModelWhenTheEditingEnds()
    {
        _widget.Add<InputField>(field => field.TextLabel = _widget.AddChild("Text").Add<Label>());
        Bind<InputFieldBindable>(InputFieldBindable.TextProperty, nameof(Person.Name)).Control.Focus();

        // The typed text takes the place of what the field showed: the outcome is "Bob" and not
        // "AnnBob". Until Enter ends the editing, the view model keeps its old name.
        Game.Type("Bob");
        Assert.Equal("Ann", _ann.Name);

        Game.Press(Key.Enter);
        Assert.Equal("Bob", _ann.Name);
    }

    [Fact]
    public void OnlyTheLatestSpriteIsShownAndABlankKeyEmptiesTheImage()
    {
        var sprite = Sprites.In("board").First();
        var image = _widget.Add<ImageAssetBindable>();

        // No frame passes between the two assignments, so the first key, which names no sprite, is
        // dropped before its absence could matter.
        image.AssetSprite = "superseded, so never missed";
        image.AssetSprite = sprite.Name;
        // The image stays transparent until its sprite has arrived.
        Assert.Equal(0f, image.Control.Tint.A);
        Game.StepFor(0.5f);
        Assert.Equal((sprite, 1f), (image.Control.Sprite, image.Control.Tint.A));

        // A blank key takes effect at once, without a step of the game.
        image.AssetSprite = " ";
        Assert.Null(image.Control.Sprite);
    }

    [Fact]
    public void ALoadedTemplateIsBoundToItsViewModelUntilThatGoes()
    {
        AssetLibrary.Register("card", () => new SceneObject("Card").Add<Probe>().Object);
        var (host, card) = (_widget.Add<AssetBindable>(), new Card("card", 1));

        host.AssetObject = card;
        Game.StepUntil("the card has loaded", () => !host.IsLoading);
        Assert.Same(card, Assert.Single(_widget.Children).Require<Probe>().BindingContext);

        // The null follows while the second card may still be loading. That load has to be dropped
        // too, or its object would turn up under the widget afterwards.
        host.AssetObject = new Card("card", 2);
        host.AssetObject = null;
        Game.Step(2);
        Assert.Equal((0, false), (_widget.Children.Count, host.IsLoading));
    }

    [Fact]
    public void AWrapperBindsAnyPropertyOfTheRightType()
    {
        var (toggle, wrapper) = (_widget.Add<Toggle>(), _widget.Add<BindableWrapper>());
        // The last argument names the event through which the wrapper learns of changes made by
        // the control itself; the click below relies on it to reach the view model.
        var isOn = wrapper.GetOrCreateProperty<bool>(typeof(Toggle), nameof(Toggle.IsOn), nameof(Toggle.ValueChanged));
        wrapper.SetBinding(isOn, new Binding(nameof(Person.IsAwake), _ann));

        _ann.IsAwake = true;
        Assert.True(toggle.IsOn);
        Game.Click(toggle);
        Assert.False(_ann.IsAwake);

        var error = Assert.Throws<BindingException>(() =>
            wrapper.GetOrCreateProperty<int>(typeof(Toggle), nameof(Toggle.IsOn))
        );
        Assert.Equal("Can not assign System.Int32 from System.Boolean for Toggle.IsOn.", error.Message);
    }

    [Fact]
    public void ControlsStartFromTheirWidgetsAndThenDriveThem()
    {
        var target = _widget.AddChild("Target");
        // Set before the component is added, so that the component has a value other than its own
        // default to pick up.
        _widget.Require<Image>().FillAmount = 0.25f;
        var (image, place) = (_widget.Add<ImageBindable>(), _widget.Add<RectPositionBindable>());
        var active = _widget.Add(new ObjectActiveBindable { Target = target });
        Assert.Equal((0.25f, true), (image.FillAmount, active.IsObjectActive));

        (image.FillAmount, active.IsObjectActive, place.Position) = (0.5f, false, new Vector3Data(10f, 20f, 0f));
        Assert.Equal((0.5f, false), (image.Control.FillAmount, target.ActiveSelf));
        Assert.Equal("(10.0, 20.0, 0.0)", ((Vector3Data)_widget.Position).ToString());
    }

    [Fact]
    public void AResizeIsAnnouncedAndRefreshesTheBoundPosition()
    {
        var (place, listener) = (_widget.Add<RectPositionBindable>(), _widget.Add<RectSizeListener>());
        var resizes = 0;
        listener.OnSizeChanged += () => resizes++;
        place.Position = default;
        // Moves the widget behind the component's back: place.Position stays at its default until
        // a resize makes it read the position again.
        _widget.Position = Vector3.Zero with { X = 640f };

        place.Control.Width = 50f;
        // A disabled listener is silent, so the second change of width leaves the count at 1.
        listener.Enabled = false;
        place.Control.Width = 60f;

        Assert.Equal((1, 640f), (resizes, place.Position.X));
    }

    [Fact]
    public void ABoundStateIsReplayedUnlessItIsTheOneShownAtFirst()
    {
        var animation = _widget.Add(new SimpleAnimation { States = [Clips.Clip("idle"), Clips.Clip("wave")] });
        var state = _widget.Add(new SimpleAnimationBindable { DefaultState = "idle" });

        // "idle" is the DefaultState and counts as already shown, so assigning it starts nothing.
        state.State = "idle";
        Assert.False(animation.isPlaying);

        state.State = "wave";
        Assert.True(animation.IsPlaying("wave"));
    }

    /// <summary>
    /// The binding names _ann as its source, so the component needs no BindingContext.
    /// </summary>
    private T Bind<T>(BindableProperty property, string path)
        where T : BindableObject, new()
    {
        var control = _widget.Add<T>();
        control.SetBinding(property, new Binding(path, _ann));
        return control;
    }

    /// <summary>
    /// Records compare by value, so Number is what makes two cards for the same asset differ.
    /// </summary>
    private sealed record Card(string AssetId, int Number) : IAssetObject;
}
