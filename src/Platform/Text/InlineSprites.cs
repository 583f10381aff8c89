using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Text;

/// <summary>Says which art a <c>&lt;sprite name=x&gt;</c> tag shows.</summary>
public sealed class InlineSprites
{
    private readonly Dictionary<string, string> _artByName = [];

    public static InlineSprites Current => Runtime.Current.Module<InlineSprites>();

    /// <summary>The folder of the art in which a name that is neither defined nor a path is looked for.</summary>
    public string Folder { get; set; } = "icons";

    /// <summary>Makes a name in tags stand for a piece of art, such as "coin" for "ui/coin".</summary>
    public void Define(string name, string art) => _artByName[name] = art;

    internal Sprite Find(string name) =>
        Sprites.Get(_artByName.GetValueOrDefault(name) ?? (name.Contains('/') ? name : $"{Folder}/{name}"));
}
