/*
 * Checks how a BindingContext set on _root reaches the probes on the same object and below it, and
 * what a context that is itself bound resolves against. Each probe binds its text to Name without
 * naming a source, so the text tells which Person it received.
 */
using Quorvel.DataBinding;
using Quorvel.Platform.Scenes;

namespace Quorvel.Tests.DataBinding;

public sealed class BindingContextTests : GameTest
{
    private readonly Probe _root;

    public BindingContextTests() => _root = SceneObject.Create("Root").Add<Probe>();

    [Fact]
    public void AContextPassesPlainObjectsAndStopsAtAnOwnOne()
    {
        var sibling = _root.Object.Add<Probe>().Showing(nameof(Person.Name));
        var deep = NameUnder(_root.Object.AddChild("Plain"));
        var independent = NameUnder(_root.Object);
        var sheltered = NameUnder(independent.Object);
        // Set before the root's context, so the later assignment of Ann has to pass this probe and
        // its child by.
        independent.BindingContext = new Person("Bob");

        _root.BindingContext = new Person("Ann");

        Assert.Equal(["Ann", "Ann", "Bob", "Bob"], [sibling.Text, deep.Text, independent.Text, sheltered.Text]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoundContextAlwaysResolvesAgainstTheParents(bool parentComesFirst)
    {
        // The chain is three people deep so that a wrong source shows: Friend read from Ann gives
        // Bob, but read from the binding's own result, Bob, it would give the stranger.
        var ann = new Person("Ann") { Friend = new Person("Bob") { Friend = new Person("Stranger") } };
        var friend = NameUnder(_root.Object);
        var leaf = NameUnder(friend.Object);
        _root.BindingContext = parentComesFirst ? ann : null;
        friend.SetBinding(BindableObject.BindingContextProperty, nameof(Person.Friend));
        _root.BindingContext = ann;
        Assert.Equal("Bob", leaf.Text);

        // Enabling evaluates the binding again, at a moment when the probe already holds Bob as
        // its context.
        _root.Object.SetActive(false);
        _root.Object.SetActive(true);
        Assert.Equal("Bob", leaf.Text);

        var cat = new Person("Cat") { Friend = new Person("Dan") { Friend = new Person("Eve") } };
        _root.BindingContext = cat;
        Assert.Equal(("Dan", "Dan"), (friend.Text, leaf.Text));

        // Neither a new binding nor a parent without a context may read the path from the binding's own result;
        // with nothing to read from, the binding keeps what it showed.
        friend.SetBinding(BindableObject.BindingContextProperty, nameof(Person.Friend));
        Assert.Equal(("Dan", "Dan"), (friend.Text, leaf.Text));
        _root.BindingContext = null;
        Assert.Equal(("Dan", "Dan"), (friend.Text, leaf.Text));
    }

    private static Probe NameUnder(SceneObject parent) =>
        parent.AddChild("Child").Add<Probe>().Showing(nameof(Person.Name));
}
