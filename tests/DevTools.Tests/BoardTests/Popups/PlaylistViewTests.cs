/*
 * Checks two lists of recorded tests: the view that edits a playlist and the view that shows each
 * saved test with its last result. The playlist view gets its data through the functions passed to
 * Setup, so it needs no files. The tests list shows what was saved through BoardTestFiles, so the
 * files are written before its scene is built and stepped. BuildView and Item assemble the
 * controls by hand.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.DevTools.BoardTests;
using Zentor.DevTools.BoardTests.Popups;
using TestResult = Zentor.DevTools.BoardTests.TestResult;

namespace Zentor.DevTools.Tests.BoardTests.Popups;

public sealed class PlaylistViewTests
{
    [Fact]
    public void ThePlaylistsTestsComeFirstThenASeparatorThenTheRestAndAGoneTestIsLeftOut() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var view = BuildView();
            string[] known = ["a", "b", "c", "d"];
            // The lookup returns null for a name it does not know, which is how "gone" comes to be
            // left out.
            view.Setup(name => known.Contains(name) ? Data(name) : null, () => known);
            var added = new List<string>();
            view.ItemAddClicked += data => added.Add(data.TestName);

            view.Refresh(new Playlist { VisualName = "Morning", Tests = ["c", "gone", "a"] });

            // The playlist keeps its own order, c then a. The known tests left over, b and d,
            // follow in reverse as d then b.
            Assert.Equal(
                [("c", true), ("a", true), ("d", false), ("b", false)],
                view.Items.Select(item => (item.Data!.TestName, item.InPlaylist))
            );
            Assert.Equal(1, view.Container.Children.Count(child => child.Name == "Separator" && child.ActiveSelf));
            Assert.Equal("Morning", view.NameField.Text);
            // Item 2 is d, the first one outside the playlist, and its click must pass that test
            // to ItemAddClicked.
            view.Items[2].AddButton.Click();
            Assert.Equal(["d"], added);
            // A missing lookup is refused in Setup already, not later when the view refreshes.
            Assert.Throws<ArgumentNullException>(() => view.Setup(null!, () => known));
        });

    [Fact]
    public void TheTestsListShowsEachTestsLastResultAndLetsItPlayWhileNoLevelRuns() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // The manager is shared, so it is disposed before the files are written and again at
            // the end, to keep its state from passing between tests.
            TestsManager.Instance.Dispose();
            BoardTestFiles.SaveTest("won", new MatchTest { VisualName = "Won" });
            BoardTestFiles.SaveTest("lost", new MatchTest());
            // A result with nothing set counts as a success; a failure has to say so in its
            // Result.
            BoardTestFiles.SaveResult("won", new TestResult());
            BoardTestFiles.SaveResult("lost", new TestResult { Result = new() { Success = false } });
            var scene = Stage.CreateScene("Tests");
            scene.Add("Player").Add<TestPlayerController>();
            var list = new SceneObject("List");
            var view = list.Add(new TestsListView { Container = list, Template = Item(list) });
            scene.Add(list);
            game.Step();

            // Keyed by name, because the order of the list is not what is tested here.
            var states = view.Items.ToDictionary(item => item.Data!.TestName, item => item.State);
            Assert.Equal(TestsListItem.Result.Success, states["won"]);
            Assert.Equal(TestsListItem.Result.Failure, states["lost"]);
            Assert.All(view.Items, item => Assert.True(item.PlayButton.Interactable));
            TestsManager.Instance.Dispose();
        });

    private static MatchTestData Data(string name) => new(name, new MatchTest { LevelName = "Level " + name });

    /// <summary>
    /// Adds the row under the given parent with one child for each control and state icon, ready to
    /// serve as the list's template.
    /// </summary>
    private static TestsListItem Item(SceneObject parent)
    {
        var row = parent.AddChild("Item");
        return row.Add(
            new TestsListItem
            {
                Name = row.AddChild("Name").Add<Label>(),
                LevelName = row.AddChild("Level").Add<Label>(),
                PlayButton = row.AddChild("Play").Add<Button>(),
                PreviewButton = row.AddChild("Preview").Add<Button>(),
                RemoveButton = row.AddChild("Remove").Add<Button>(),
                UnknownStateIcon = row.AddChild("Unknown"),
                SuccessStateIcon = row.AddChild("Success"),
                FailreStateIcon = row.AddChild("Failure"),
                PlayingStateIcon = row.AddChild("Playing"),
            }
        );
    }

    /// <summary>
    /// The root is also the container, so the template, the separator and the name field lie among
    /// the items. That is why the test finds the separator by name rather than by counting
    /// children.
    /// </summary>
    private static PlaylistView BuildView()
    {
        var root = new SceneObject("Playlist");
        var item = root.AddChild("Item");
        var view = root.Add(
            new PlaylistView
            {
                Container = root,
                Separator = root.AddChild("Separator"),
                NameField = root.AddChild("Name").Add<InputField>(),
                ItemTemplate = item.Add(
                    new PlaylistViewItem
                    {
                        Name = item.AddChild("Name").Add<Label>(),
                        LevelName = item.AddChild("Level").Add<Label>(),
                        AddButton = item.AddChild("Add").Add<Button>(),
                        RemoveButton = item.AddChild("Remove").Add<Button>(),
                    }
                ),
            }
        );
        Stage.CreateScene("Playlist").Add(root);
        return view;
    }
}
