/*
 * Checks that a ListView keeps its views in step with its source and handles selection. The
 * constructor puts the list on the Column object and makes Column its container too, so the
 * column's children are the item views, and Shown joins their label texts in order. Tests change
 * the People collection, the source or the selection, then read the column back. People adds two
 * changes that ObservableCollection does not offer through its public methods.
 */
using System.Collections.ObjectModel;
using System.Collections.Specialized;
using Quorvel.DataBinding;
using Quorvel.DataBinding.Commands;
using Quorvel.DataBinding.Controls;
using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.Tests.DataBinding;

public sealed class ListTests : CanvasTest
{
    private readonly People _people = [new("a"), new("b"), new("c")];
    private readonly ListView _list;

    public ListTests()
    {
        _list = Column.Add(new ListView { Container = Column });
        _list.ItemsSource = _people;
    }

    private string Shown => string.Concat(Column.Children.Select(view => view.Require<Label>().Text));

    // Capitals stand for views that were made anew.
    [Theory]
    [InlineData("insert", "aXbc")]
    [InlineData("remove", "bc")]
    [InlineData("replace", "aXc")]
    [InlineData("move on", "bca")]
    [InlineData("move back", "cab")]
    [InlineData("move two", "cab")]
    [InlineData("clear", "")]
    [InlineData("add somewhere", "ABCX")]
    public void AChangeTouchesOnlyItsOwnViews(string change, string expected)
    {
        // Taken before the change, so that looking a view up here later tells a kept view from a
        // new one.
        var oldViews = Column.Children.ToList();
        // Attribute arguments must be constants, so each case passes a name that is looked up
        // here.
        Dictionary<string, Action> changes = new()
        {
            ["insert"] = () => _people.Insert(1, new("x")),
            ["remove"] = () => _people.RemoveAt(0),
            ["replace"] = () => _people[1] = new("x"),
            ["move on"] = () => _people.Move(0, 2),
            ["move back"] = () => _people.Move(2, 0),
            ["move two"] = _people.MoveFirstTwoToEnd,
            ["clear"] = _people.Clear,
            ["add somewhere"] = () => _people.AddWithoutPosition(new("x")),
        };

        changes[change]();

        Assert.Equal(expected.ToLowerInvariant(), Shown);
        // For "aXbc" the expected flags are true, false, true, true: only the inserted item may
        // get a new view. An add without a position gives "ABCX", where the whole list is rebuilt.
        Assert.Equal(expected.Select(char.IsLower), Column.Children.Select(oldViews.Contains));
    }

    [Fact]
    public void ADisabledListCatchesUpAndAnOldSourceIsDropped()
    {
        // While disabled the list still shows "abc"; enabling it brings in the removal that it
        // missed.
        _list.Enabled = false;
        _people.RemoveAt(0);
        Assert.Equal("abc", Shown);
        _list.Enabled = true;
        Assert.Equal("bc", Shown);

        _list.ItemsSource = new[] { 1, 2 };
        _people.RemoveAt(0);
        Assert.Equal("12", Shown);
    }

    [Fact]
    public void TheSelectorChoosesByClassAndTheViewGetsItsItem()
    {
        var template = new SceneObject("PersonView").Add<NameView>().Object;
        // The key is the class name of the item. The number 7 has no entry and so gets the default
        // view.
        _list.ItemTemplateSelector = new() { Templates = { [nameof(Person)] = template } };
        _list.ItemsSource = new object[] { _people[0], 7 };

        // The name changes after the views exist, so "z" can show only if the binding follows its
        // item.
        _people[0].Name = "z";

        Assert.Equal(["PersonView", "DefaultView"], Column.Children.Select(view => view.Name));
        Assert.Equal("z7", Shown);
    }

    [Fact]
    public void AClickPublishesItsItemAndRunsTheCommandIfThatCan()
    {
        var owner = new Person();
        List<Person> opened = [];
        _list.SetBinding(ListView.SelectedItemProperty, new Binding(nameof(Person.Friend), owner));
        // The command refuses "b", yet clicking "b" still selects it and writes it to
        // owner.Friend; only the run is held back.
        _list.SelectCommand = new Command<Person>(opened.Add, person => person.Name != "b");
        Game.Step();

        Game.Click(Column.Children[0]);
        Game.Click(Column.Children[1]);
        Assert.Same(_people[1], owner.Friend);
        AssertHighlighted(1);

        // Selecting from code moves the highlight but runs no command, so opened holds just the
        // first person.
        _list.SelectedItem = _people[2];
        AssertHighlighted(2);
        Assert.Equal([_people[0]], opened);
    }

    private void AssertHighlighted(int index)
    {
        Game.StepFor(0.5f);
        Assert.All(
            Column.Children,
            (view, at) =>
                Assert.Equal(
                    (at == index ? ControlColors.Default.Selected : Color.White).R,
                    view.Require<Label>().Tint.R,
                    0.001f
                )
        );
    }

    private sealed class NameView : TextBindable
    {
        /// <summary>
        /// The binding names a path and no source, so the name has to come from the item that the
        /// list hands to the view.
        /// </summary>
        protected override void OnCreate() => SetBinding(TextProperty, nameof(Person.Name));
    }

    private sealed class People : ObservableCollection<Person>
    {
        public void AddWithoutPosition(Person person)
        {
            // Items is the inner list, and writing to it raises no event. The one raised next
            // carries no index.
            Items.Add(person);
            OnCollectionChanged(new(NotifyCollectionChangedAction.Add, person));
        }

        public void MoveFirstTwoToEnd()
        {
            (Items[0], Items[1], Items[2]) = (Items[2], Items[0], Items[1]);
            // The order is already c, a, b; the event reports a and b as one block moved from
            // index 0 to 1.
            OnCollectionChanged(new(NotifyCollectionChangedAction.Move, Items.Skip(1).ToList(), index: 1, oldIndex: 0));
        }
    }
}
