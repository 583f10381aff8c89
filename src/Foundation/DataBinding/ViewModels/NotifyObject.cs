using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Quorvel.DataBinding.ViewModels;

/// <summary>The base of view models: announces changes of its properties by name.</summary>
public class NotifyObject : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    public virtual void NotifyPropertyChanged([CallerMemberName] string name = "") =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));

    /// <summary>For property setters: stores and announces the value unless it is the one already held.</summary>
    protected void SetProperty<T>(ref T field, T value, [CallerMemberName] string name = "")
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        NotifyPropertyChanged(name);
    }
}
