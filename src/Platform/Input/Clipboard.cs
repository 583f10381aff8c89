namespace Quorvel.Platform.Input;

/// <summary>Text that was cut or copied. It stays inside the game until a host connects the system's clipboard.</summary>
public sealed class Clipboard
{
    private string _text = "";
    private Func<string>? _read;
    private Action<string>? _write;

    public static Clipboard Current => Runtime.Current.Module<Clipboard>();

    public string Text
    {
        get => _read?.Invoke() ?? _text;
        set
        {
            _text = value;
            _write?.Invoke(value);
        }
    }

    public void Connect(Func<string> read, Action<string> write) => (_read, _write) = (read, write);
}
