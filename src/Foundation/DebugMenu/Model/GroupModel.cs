using System.Globalization;

namespace Quorvel.DebugMenu.Model;

/// <summary>A titled run of debug-menu items, shown in the order they were added.</summary>
public sealed class GroupModel(string name, int priority)
{
    public string Name { get; } = name;
    public int Priority { get; } = priority;
    public List<ItemModel> Items { get; } = [];

    /// <summary>Adds a button; without an action it is a line of information, whose click does nothing.</summary>
    public ItemModel AddAction(string name, Action? action) =>
        Add(new ItemModel { Name = name, Action = action is null ? null : _ => action() });

    /// <summary>Adds a button with an input; text that is not a whole number is ignored.</summary>
    public ItemModel AddActionWithIntInput(string name, Action<int>? action) =>
        Add(
            new ItemModel
            {
                Name = name,
                Type = ItemType.ButtonWithInput,
                InputType = ItemInputType.Integer,
                Action = text =>
                {
                    if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                        action?.Invoke(value);
                },
            }
        );

    private ItemModel Add(ItemModel item)
    {
        Items.Add(item);
        return item;
    }
}
