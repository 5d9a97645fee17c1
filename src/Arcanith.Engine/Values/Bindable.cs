namespace Arcanith.Engine;

/// <summary>
/// A value that tells its listeners when it changes. <see cref="Subscribe"/> hands back the subscription: disposing
/// it is the only way to stop listening, so whoever listens decides how long the value holds on to them.
/// </summary>
public interface IBindable<T>
{
    T Value { get; }

    /// <summary>Calls <paramref name="changed"/> with the new value after each change, until disposed.</summary>
    IDisposable Subscribe(Action<T> changed);
}

/// <summary>
/// A value of its own with its listeners. Setting an equal value tells no one; a listener that subscribes or leaves
/// while the others are told takes effect from the next change.
/// </summary>
public sealed class Bindable<T>(T initial = default!) : IBindable<T>
{
    private Action<T>[] listeners = [];

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;
            field = value;
            // The array is replaced, never changed, on subscribing and leaving: this walk sees a fixed list.
            foreach (var listener in listeners)
                listener(value);
        }
    } = initial;

    /// <summary>How many subscriptions are live; a value nobody listens to holds no one.</summary>
    public int ListenerCount => listeners.Length;

    public IDisposable Subscribe(Action<T> changed)
    {
        ArgumentNullException.ThrowIfNull(changed);
        listeners = [.. listeners, changed];
        return new Subscription(this, changed);
    }

    private void Leave(Action<T> changed)
    {
        var index = Array.IndexOf(listeners, changed);
        if (index < 0)
            return;
        listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    private sealed class Subscription(Bindable<T> owner, Action<T> changed) : IDisposable
    {
        private Bindable<T>? owner = owner;

        public void Dispose()
        {
            owner?.Leave(changed);
            owner = null;
        }
    }
}

/// <summary>Values made of other values.</summary>
public static class Bindable
{
    /// <summary>A value worked out from two others, told whenever either changes and the result with it.</summary>
    public static IBindable<TResult> Combine<TFirst, TSecond, TResult>(
        IBindable<TFirst> first,
        IBindable<TSecond> second,
        Func<TFirst, TSecond, TResult> combine
    ) => new Combined<TFirst, TSecond, TResult>(first, second, combine);

    private sealed class Combined<TFirst, TSecond, TResult>(
        IBindable<TFirst> first,
        IBindable<TSecond> second,
        Func<TFirst, TSecond, TResult> combine
    ) : IBindable<TResult>
    {
        public TResult Value => combine(first.Value, second.Value);

        public IDisposable Subscribe(Action<TResult> changed)
        {
            var last = Value;
            void Recheck()
            {
                var now = Value;
                if (EqualityComparer<TResult>.Default.Equals(last, now))
                    return;
                last = now;
                changed(now);
            }
            return new Both(first.Subscribe(_ => Recheck()), second.Subscribe(_ => Recheck()));
        }
    }

    private sealed class Both(IDisposable first, IDisposable second) : IDisposable
    {
        public void Dispose()
        {
            first.Dispose();
            second.Dispose();
        }
    }
}
