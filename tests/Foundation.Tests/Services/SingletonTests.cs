/*
 * Checks when singleton services, components and assets come into being and what their Instance
 * gives before and after. The small nested classes at the end are the subjects, and some record
 * what they saw inside their hooks. The asset tests register factories in AssetLibrary part-way
 * through, to compare a search that misses with one that finds.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Services;

namespace Quorvel.Tests.Services;

public sealed class SingletonTests : GameTest
{
    [Fact]
    public void AServiceRefusesWorkUntilItsOwnInitialisationHasRun()
    {
        var error = Assert.Throws<InvalidOperationException>(Greeter.Instance.Greet);
        Assert.Equal("Greeter not initialized.", error.Message);

        Greeter.Instance.Initialize("hello");

        Assert.Equal("hello", Greeter.Instance.Greet());
        // The first entry comes from OnInitialize and the second from OnAfterInitialized, so
        // Initialized turns true between the two hooks.
        Assert.Equal([false, true], Greeter.Instance.InitializedInHooks);
    }

    [Fact]
    public void AComponentIsCreatedOnceAndOutlivesSceneLoads()
    {
        var first = Plain.Instance;
        Stage.Register("Next", _ => { });
        Stage.Load("Next");

        Assert.True(first.IsAlive());
        // Instance, read inside OnCreate, is still null: it is set only after that hook has
        // returned.
        Assert.Null(first.SeenWhileCreated);
        Assert.Same(first, Assert.Single(Stage.FindAll<Plain>()));
        Assert.Equal(("Plain Instance", "Keeper"), (first.Object.Name, Named.Instance.Object.Name));
    }

    [Fact]
    public void AMissingAssetIsSearchedForAgain()
    {
        // This miss comes first on purpose: if it were remembered, the search after the
        // registration would also give null.
        Assert.Null(Tuning.Find());
        AssetLibrary.Register("SOs/Tuning", () => new Tuning());

        Assert.NotNull(Tuning.Find());
    }

    [Fact]
    public void AnAssetInMemoryWinsOverTheOneAtThePath()
    {
        AssetLibrary.Register("SOs/Tuning", () => new Tuning());
        AssetLibrary.Register("Elsewhere", () => new Tuning());

        // Arguments are evaluated from left to right, so the asset from Elsewhere is already in
        // memory when Instance looks for one.
        Assert.Same(AssetLibrary.Load<Tuning>("Elsewhere"), Tuning.Instance);
    }

    [Fact]
    public void ALoadableAssetIsSetOnlyByASuccessfulLoad()
    {
        Game.Await(Routine.Start(Catalogue.LoadAsync()).Completion);
        Assert.Null(Catalogue.Instance);

        AssetLibrary.Register("Catalogue", () => new Catalogue());
        Game.Await(Routine.Start(Catalogue.LoadAsync()).Completion);
        Assert.NotNull(Catalogue.Instance);
    }

    private sealed class Greeter : AbstractServiceWithSettings<Greeter, string>
    {
        public List<bool> InitializedInHooks { get; } = [];

        public string Greet()
        {
            AssertInitialized();
            return Settings;
        }

        protected override void OnInitialize() => InitializedInHooks.Add(Initialized);

        protected override void OnAfterInitialized() => InitializedInHooks.Add(Initialized);
    }

    private sealed class Plain : SingletonComponent<Plain>
    {
        public Plain? SeenWhileCreated { get; private set; }

        protected override void OnCreate() => SeenWhileCreated = Instance;
    }

    [SingletonComponent("Keeper")]
    private sealed class Named : SingletonComponent<Named>;

    /// <summary>
    /// The argument is blank, yet the asset is found at SOs/Tuning, a path ending in the type's
    /// name.
    /// </summary>
    [SingletonAsset(" ")]
    private sealed class Tuning : SingletonAsset<Tuning>;

    /// <summary>
    /// Also blank, but this base finds its asset under the bare type name, without the SOs folder.
    /// </summary>
    [SingletonAsset(" ")]
    private sealed class Catalogue : LoadableSingletonAsset<Catalogue>;
}
