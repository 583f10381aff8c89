namespace Zentor.Editor.Library;

/// <summary>An editor popup that hands back the settings it edits when the designer saves them.</summary>
public class SettingsPopup<T> : ConstructorPopup
{
    public event Action<T>? Saved;

    public virtual void FireSaved(T arg) => Saved?.Invoke(arg);
}
