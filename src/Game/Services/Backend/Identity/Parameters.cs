namespace Zentor.Services.Backend.Identity;

/// <summary>The parameters of a token request, each once.</summary>
public sealed class Parameters : List<KeyValuePair<string, string>>
{
    /// <exception cref="InvalidOperationException">The parameter is there already.</exception>
    public void AddOnce(string name, string value)
    {
        if (this.Any(parameter => parameter.Key == name))
            throw new InvalidOperationException("Duplicate parameter: " + name);
        Add(KeyValuePair.Create(name, value));
    }

    /// <exception cref="ArgumentException">A required parameter has no value.</exception>
    public void AddRequired(string name, string? value)
    {
        if (string.IsNullOrEmpty(value))
            throw new ArgumentException("Parameter is required", name);
        AddOnce(name, value);
    }

    public void AddOptional(string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            AddOnce(name, value);
    }

    public string? Find(string name) => this.FirstOrDefault(parameter => parameter.Key == name).Value;
}
