namespace Zentor.Board.Model.Regions;

/// <summary>A union-find node that names a connected region of cells.</summary>
public sealed class Label
{
    public Label(int name) => (Name, Root) = (name, this);

    public int Name { get; }

    /// <summary>The parent link. The root of a set links to itself.</summary>
    public Label Root { get; private set; }

    public int Rank { get; private set; }

    public Label GetRoot()
    {
        var root = this;
        while (root.Root != root)
            root = root.Root;
        return Root = root;
    }

    /// <summary>Unites two sets by rank. Both labels must be roots.</summary>
    public void Join(Label root2)
    {
        if (root2.Rank < Rank)
        {
            root2.Root = this;
            return;
        }

        Root = root2;
        if (root2.Rank == Rank)
            root2.Rank++;
    }
}
