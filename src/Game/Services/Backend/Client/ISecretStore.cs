namespace Zentor.Services.Backend.Client;

/// <summary>The platform's protected storage for secrets, which keeps them out of plain preferences and files.</summary>
public interface ISecretStore
{
    string? Get(string key);

    void Set(string key, string value);
}
