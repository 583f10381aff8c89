namespace Quorvel.DataBinding.Controls;

/// <summary>A view model that names the template which shows it.</summary>
public interface IAssetObject
{
    string? AssetId { get; }
}
