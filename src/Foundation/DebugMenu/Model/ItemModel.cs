namespace Quorvel.DebugMenu.Model;

/// <summary>One row of the debug menu.</summary>
public sealed class ItemModel
{
    /// <summary>The label; it may hold rich-text tags.</summary>
    public string Name { get; set; } = "";

    /// <summary>Called on a click with the text of the row's input, or with null by a plain button.</summary>
    public Action<string?>? Action { get; set; }

    public ItemType Type { get; set; }
    public ItemInputType InputType { get; set; }
}
