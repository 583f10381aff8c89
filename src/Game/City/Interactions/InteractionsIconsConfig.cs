using Quorvel.Platform.Assets;

namespace Zentor.City.Interactions;

/// <summary>The icons of the tablet's cards, by name; "exclamation" marks a task that is not an interaction.</summary>
public sealed class InteractionsIconsConfig : Asset
{
    public const string ExclamationIcon = "exclamation";

    public List<IconPreset> Icons { get; set; } = [];

    public bool TryFind(string iconName, out IconPreset preset)
    {
        preset = Icons.FirstOrDefault(icon => icon.Name == iconName);
        return preset.Name is not null && preset.Name == iconName;
    }
}

/// <param name="Icon">The name of a sprite, loaded by whoever shows it.</param>
public readonly record struct IconPreset(string Name, string? Icon);
