/*
 * Tests the binding core between a Person as source and a Probe as target: directions, formatting,
 * changes of context, error reports and converters, and also PropertyRouter. A binding either
 * names its source or takes it from the probe's BindingContext. Values cross over during the
 * assignment itself, so the tests check them without stepping the game.
 */
using System.Globalization;
using Quorvel.DataBinding;
using Quorvel.DataBinding.Commands;
using Quorvel.DataBinding.Converters;
using Quorvel.DataBinding.ViewModels;
using Quorvel.Platform.Scenes;

namespace Quorvel.Tests.DataBinding;

public sealed class BindingTests : GameTest
{
    private readonly Person _ann = new("Ann") { Age = 5 };
    private readonly Probe _probe;

    public BindingTests() => _probe = SceneObject.Create("Probe").Add<Probe>();

    /// <summary>
    /// The default mode behaves as one-way here: the probe takes "Ann" and then "source", but its
    /// own "target" never reaches the person. OneWayToSource starts by pushing "own" to the person
    /// and afterwards ignores what changes there.
    /// </summary>
    [Theory]
    [InlineData(BindingMode.Defaut, "Ann", "source", "source")]
    [InlineData(BindingMode.TwoWay, "Ann", "source", "target")]
    [InlineData(BindingMode.OneWayToSource, "own", "own", "target")]
    public void TheModeDecidesWhichWayValuesGo(
        BindingMode mode,
        string bothAtFirst,
        string targetLater,
        string sourceAtLast
    )
    {
        _probe.Text = "own";
        _probe.Showing(new Binding(nameof(Person.Name), _ann, mode));
        Assert.Equal((bothAtFirst, bothAtFirst), (_probe.Text, _ann.Name));

        _ann.Name = "source";
        Assert.Equal(targetLater, _probe.Text);
        _probe.Text = "target";
        Assert.Equal(sourceAtLast, _ann.Name);
    }

    [Fact]
    public void ATwoWayBindingDoesNotEcho()
    {
        _probe.Showing(new Binding(nameof(Person.Name), _ann, BindingMode.TwoWay));
        var (sourceChanges, targetChanges) = (0, 0);
        // Attached after the binding is made, so the first copy is not counted. Two assignments
        // change each side twice, and an echo would show up as a third change.
        _ann.PropertyChanged += (_, _) => sourceChanges++;
        _probe.PropertyChanged += (_, _) => targetChanges++;

        _ann.Name = "from the source";
        _probe.Text = "from the target";

        Assert.Equal((2, 2), (sourceChanges, targetChanges));
    }

    /// <summary>
    /// The path "." stands for the source object itself, which is shown as its text.
    /// </summary>
    [Theory]
    [InlineData(nameof(Person.Age), null, "5")]
    [InlineData(nameof(Person.Age), "{0} years", "5 years")]
    [InlineData(".", null, "Ann")]
    public void AnyValueReachesATextProperty(string path, string? format, string expected)
    {
        _probe.Showing(new Binding(path, stringFormat: format)).BindingContext = _ann;

        Assert.Equal(expected, _probe.Text);
    }

    [Fact]
    public void ABindingLetsGoOfAnOldContextAndRestsWhileDisabled()
    {
        var bob = new Person("Bob");
        _probe.Showing(nameof(Person.Name)).BindingContext = _ann;
        _probe.BindingContext = bob;
        // Ann is no longer the context, so her new name must not show.
        _ann.Name = "Anna";
        _probe.Enabled = false;
        bob.Name = "Robert";
        Assert.Equal("Bob", _probe.Text);

        // Bob's change was missed while the probe was disabled; enabling reads the current value
        // instead of waiting for the next change.
        _probe.Enabled = true;
        Assert.Equal("Robert", _probe.Text);
    }

    [Fact]
    public void MisuseIsNamed()
    {
        // Property names are case-sensitive, so "name" is not found. That is only logged, whereas
        // the type mismatch below throws.
        _probe.Showing(new Binding("name", _ann));
        Assert.True(Game.Log.Contains("Data context of type Person doesn't contains property name"));

        var error = Assert.Throws<BindingException>(() =>
            _probe.SetBinding(Probe.FlagProperty, new Binding(nameof(Person.Age), _ann))
        );
        Assert.Equal("Type mismatch: expected type System.Boolean, but actual is System.Int32", error.Message);
    }

    [Fact]
    public void AConverterWorksInBothDirections()
    {
        _probe.SetBinding(
            Probe.FlagProperty,
            new Binding(nameof(Person.IsAwake), _ann, BindingMode.TwoWay, InvertBooleanConverter.Instance)
        );
        // IsAwake starts out false and arrives inverted.
        Assert.Equal(true, _probe.GetValue(Probe.FlagProperty));

        _probe.SetValue(Probe.FlagProperty, false);
        Assert.True(_ann.IsAwake);
    }

    /// <summary>
    /// The parameter has to be the enum value: the string "Greater" gives false even though 3 is
    /// above zero. Integers and floats are both accepted.
    /// </summary>
    [Theory]
    [InlineData(3, ZeroConverterParameter.Greater, true)]
    [InlineData(-2, ZeroConverterParameter.Greater, false)]
    [InlineData(-0.5f, ZeroConverterParameter.NotEqual, true)]
    [InlineData(0, ZeroConverterParameter.NotEqual, false)]
    [InlineData(3, "Greater", false)]
    public void TheZeroConverterTellsTheSide(object value, object parameter, bool expected) =>
        Assert.Equal(
            expected,
            ZeroConverter.Instance.Convert(value, typeof(bool), parameter, CultureInfo.InvariantCulture)
        );

    [Fact]
    public void ARouterFansAChangeOutInOrder()
    {
        List<string> heard = [];
        var command = new Command(() => { });
        command.CanExecuteChanged += (_, _) => heard.Add("command");
        // The initializer calls Add for each entry in turn. Age is entered twice, with another
        // property in between, so the test covers several targets for one property as well as
        // their order.
        var router = new PropertyRouter(heard.Add)
        {
            { nameof(Person.Age), "IsAdult" },
            { nameof(Person.Name), "Initials" },
            { nameof(Person.Age), command },
        };
        _ann.PropertyChanged += router.Notify;

        _ann.Age++;

        Assert.Equal(["IsAdult", "command"], heard);
    }
}
