/*
 * Wires the popup's controls to the manager's view model by property name and supplies the
 * factories that build a view for each pack, open pack and level. Init sets commands, templates
 * and item sources first and the binding context last. Inside a built view, plain names resolve
 * against the item it shows, so the manager's commands need the model as an explicit source.
 */
using Quorvel.DataBinding;
using Quorvel.DataBinding.Controls;
using Quorvel.DataBinding.Lists;
using Quorvel.Platform.Scenes;

namespace Zentor.Editor.Library;

/// <summary>
/// The popup in which the designer arranges the level packs: every pack in a list, and a panel of levels for each
/// pack that is open. It takes its <see cref="PacksManagerViewModel"/> as its one argument and binds to it by name.
/// </summary>
public sealed class PacksManagerPopup : ConstructorPopup
{
    /// <summary>
    /// Init uses these fields without null checks, so they must be assigned before it runs.
    /// </summary>
    public ButtonBindable CloseButton = null!;
    public ButtonBindable CreateButton = null!;
    public ButtonBindable SaveButton = null!;
    public ButtonBindable ExportButton = null!;
    public ListView PacksList = null!;
    public BindableLayout PacksContent = null!;
    public PackView PackTemplate = null!;
    public LevelsPanelView ContentTemplate = null!;
    public LevelView LevelTemplate = null!;

    public PacksManagerViewModel? ViewModel { get; private set; }

    public override void Init(object[] args)
    {
        // Throws if args is empty or its first element is of another type.
        var model = (PacksManagerViewModel)args[0];
        ViewModel = model;

        CloseButton.SetBinding(ButtonBindable.CommandProperty, nameof(PacksManagerViewModel.ClosePopupCommand));
        // The command casts its parameter to a popup and closes it, so the popup passes itself.
        CloseButton.CommandParameter = this;
        CreateButton.SetBinding(ButtonBindable.CommandProperty, nameof(PacksManagerViewModel.CreateNewPackCommand));
        SaveButton.SetBinding(ButtonBindable.CommandProperty, nameof(PacksManagerViewModel.SavePacksCommand));
        ExportButton.SetBinding(ButtonBindable.CommandProperty, nameof(PacksManagerViewModel.ExportPacksCommand));

        PacksList.ItemTemplate = new ItemTemplate(() => NewPackView(model));
        PacksList.SetBinding(BindableLayout.ItemsSourceProperty, nameof(PacksManagerViewModel.Packs));
        // The command toggles: selecting a pack that is already open closes its panel.
        PacksList.SetBinding(ListView.SelectCommandProperty, nameof(PacksManagerViewModel.SelectPackCommand));

        PacksContent.ItemTemplate = new ItemTemplate(() => NewPanel(model));
        PacksContent.SetBinding(BindableLayout.ItemsSourceProperty, nameof(PacksManagerViewModel.OpenedPacks));

        Object.GetOrAdd<BindableWrapper>().BindingContext = model;
    }

    private SceneObject NewPackView(PacksManagerViewModel model)
    {
        var view = PackTemplate.Instantiate();
        // The copy is activated here, so the template itself can stay inactive.
        view.Object.SetActive(true);
        view.Text.SetBinding(TextBindable.TextProperty, nameof(PackViewModel.DisplayName));
        // The view is its own converter: a true IsSelected becomes bold, anything else normal.
        view.Text.SetBinding(
            TextBindable.FontStyleProperty,
            new Binding(nameof(PackViewModel.IsSelected), converter: view)
        );
        // This command's CanExecute is false for the unused pack, which has to stay.
        BindToPack(view.DeleteButton, model, nameof(PacksManagerViewModel.DeletePackCommand));
        return view.Object;
    }

    private SceneObject NewPanel(PacksManagerViewModel model)
    {
        var panel = ContentTemplate.Instantiate();
        panel.Object.SetActive(true);
        panel.Name.SetBinding(InputFieldBindable.TextProperty, nameof(PackViewModel.Name));
        BindToPack(panel.SortButton, model, nameof(PacksManagerViewModel.SortPackCommand));
        panel.Grid.ItemTemplate = new ItemTemplate(NewLevelView);
        panel.Grid.SetBinding(BindableLayout.ItemsSourceProperty, nameof(PackViewModel.Levels));
        // The grid's context has to remain the pack: a drag puts that context into the move's
        // Source and Destination, and MoveLevel casts both to PackViewModel.
        panel.Grid.SetBinding(
            ReorderableListView.ReorderCommandProperty,
            new Binding(nameof(PacksManagerViewModel.MoveLevelCommand), source: model)
        );
        return panel.Object;
    }

    private SceneObject NewLevelView()
    {
        var view = LevelTemplate.Instantiate();
        view.Object.SetActive(true);
        view.Image.SetBinding(ImageBindable.SpriteProperty, nameof(LevelViewModel.Image));
        view.Name.SetBinding(TextBindable.TextProperty, nameof(LevelViewModel.Name));
        return view.Object;
    }

    // A button of one pack's view runs a command of the manager with that pack.
    private static void BindToPack(ButtonBindable button, PacksManagerViewModel model, string command)
    {
        button.SetBinding(ButtonBindable.CommandProperty, new Binding(command, source: model));
        // Passes the button's binding context, here the pack, since the commands cast their
        // parameter to PackViewModel.
        button.SetBinding(ButtonBindable.CommandParameterProperty, Binding.SelfPath);
    }
}
