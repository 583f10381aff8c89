namespace Quorvel.DataBinding;

/// <summary>A misuse of data binding, such as a value of the wrong type.</summary>
public sealed class BindingException(string? message = null) : Exception(message);
