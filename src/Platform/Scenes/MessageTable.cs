using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform.Scenes;

/// <summary>Calls components' methods by name, looking each one up once for each type.</summary>
internal static class MessageTable
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Message, Receiver?> Receivers = new();

    private static readonly MethodInfo Binding = typeof(MessageTable).GetMethod(
        nameof(Bind),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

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
                return new Receiver(MethodInvoker.Create(unary), takesArgument: true);
            if (type.GetMethod(message.Name, OwnMethods, []) is { } nullary)
                return nullary.ReturnType == typeof(void)
                    ? new Receiver((Action<Component>)Binding.MakeGenericMethod(type).Invoke(null, [nullary])!)
                    : new Receiver(MethodInvoker.Create(nullary), takesArgument: false);
        }
        return null;
    }

    // The messages that the pools send as they lend and take back each view go to methods that take nothing, and a
    // delegate calls those many times faster than reflection does.
    private static Action<Component> Bind<T>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }

    private readonly record struct Message(Type Target, string Name, Type? Argument);

    /// <summary>The method as reflection calls it; or, where it takes nothing and returns nothing, as a delegate.</summary>
    private sealed class Receiver
    {
        private readonly MethodInvoker? _method;
        private readonly bool _takesArgument;
        private readonly Action<Component>? _nullary;

        public Receiver(MethodInvoker method, bool takesArgument) =>
            (_method, _takesArgument) = (method, takesArgument);

        public Receiver(Action<Component> nullary) => _nullary = nullary;

        public void Call(Component target, object? argument)
        {
            if (_nullary is not null)
                _nullary(target);
            else if (_takesArgument)
                _ = _method!.Invoke(target, argument);
            else
                _ = _method!.Invoke(target);
        }
    }
}
