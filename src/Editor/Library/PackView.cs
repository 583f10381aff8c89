using System.Globalization;
using Quorvel.DataBinding;
using Quorvel.DataBinding.Controls;
using Quorvel.DataBinding.Converters;
using Quorvel.Platform.Text;

namespace Zentor.Editor.Library;

/// <summary>
/// A pack in the packs manager's list: its display name, bold while it is open, and its delete button.
/// </summary>
public sealed class PackView : BindableObject, IValueConverter
{
    public TextBindable Text = null!;
    public ButtonBindable DeleteButton = null!;

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is true ? FontStyles.Bold : FontStyles.Normal;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotSupportedException();
}
