using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Arcanith.Engine;

/// <summary>One object for each type, found at the cost of an array read: every <c>current</c> goes through it.</summary>
internal sealed class TypeMap
{
    private static readonly ConcurrentDictionary<Type, int> Indexes = new();

    private object?[] slots = new object?[64];

    public T? Find<T>()
        where T : class => Slot<T>.Index < slots.Length ? Unsafe.As<T?>(slots[Slot<T>.Index]) : null;

    public T Set<T>(T value)
        where T : class
    {
        At(Slot<T>.Index) = value;
        return value;
    }

    /// <summary>Files an object under its own type, unless another got there first.</summary>
    public void Offer(object value) => At(IndexOf(value.GetType())) ??= value;

    public void Withdraw(object value)
    {
        ref var slot = ref At(IndexOf(value.GetType()));
        if (slot == value)
            slot = null;
    }

    private static int IndexOf(Type type)
    {
        if (Indexes.TryGetValue(type, out var index))
            return index;
        lock (Indexes)
            return Indexes.GetOrAdd(type, Indexes.Count);
    }

    private ref object? At(int index)
    {
        if (index >= slots.Length)
            Array.Resize(ref slots, index * 2);
        return ref slots[index];
    }

    private static class Slot<T>
    {
        public static readonly int Index = IndexOf(typeof(T));
    }
}
