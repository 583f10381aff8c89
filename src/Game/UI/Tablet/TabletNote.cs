using Quorvel.Platform.Assets;

namespace Zentor.UI.Tablet;

/// <summary>A short illustrated text that the story hands to the player.</summary>
public sealed class TabletNote : Asset
{
    public required string ID { get; init; }

    public TabletNoteRecord Record { get; init; } = new("", "");

    /// <summary>The sprite of its illustration, loaded when the note is shown; none or blank for a note without one.</summary>
    public string? Picture { get; init; }
}

/// <summary>Who wrote a note, and the localization key of its text.</summary>
public sealed record TabletNoteRecord(string Author, string Text);
