namespace Zentor.Harness;

/// <summary>
/// The pictures under docs/images. Explicit tests draw them, so that an ordinary run leaves the repository alone:
/// <c>dotnet test --project tests/Content.Tests --explicit only</c>.
/// </summary>
public static class DocImages
{
    public static string PathOf(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Zentor.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository.");
        return Path.Combine(root.CreateSubdirectory("docs/images").FullName, name + ".png");
    }
}
