using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform.Scenes;

/// <summary>Calls components' methods by name, looking each one up once for each type.</summary>
internal static class MessageTable
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Message, Receiver?> Receivers = new();

    public static bool Deliver(Component component, string method, object? argument)
    {
        var message = new Message(component.GetType(), method, argument?.GetType());
        if (component.IsDestroyed || Receivers.GetOrAdd(message, Resolve) is not { } receiver)
            return false;

        EngineLog.Guard(
            (receiver, component, argument),
            static call => call.receiver.Call(call.component, call.argument)
        );
        return true;
    }

    // A method that takes the argument is preferred; one that takes nothing also receives the message.
    private static Receiver? Resolve(Message message)
    {
        for (var type = message.Target; type != typeof(Component); type = type.BaseType!)
        {
            if (message.Argument is { } argument && type.GetMethod(message.Name, OwnMethods, [argument]) is { } unary)
                return new Receiver(MethodInvoker.Create(unary), TakesArgument: true);
            if (type.GetMethod(message.Name, OwnMethods, []) is { } nullary)
                return new Receiver(MethodInvoker.Create(nullary), TakesArgument: false);
        }
        return null;
    }

    private readonly record struct Message(Type Target, string Name, Type? Argument);

    private sealed record Receiver(MethodInvoker Method, bool TakesArgument)
    {
        public void Call(Component target, object? argument) =>
            _ = TakesArgument ? Method.Invoke(target, argument) : Method.Invoke(target);
    }
}
