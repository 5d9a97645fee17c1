using System.Collections;

namespace Arcanith.Engine;

/// <summary>
/// The child widgets of a node that are switched on, in order. Layout walks them several times a step, so a plain
/// <c>foreach</c> over them allocates nothing.
/// </summary>
public readonly struct ActiveWidgets(IReadOnlyList<Node> children) : IEnumerable<Widget>
{
    public Enumerator GetEnumerator() => new(children);

    IEnumerator<Widget> IEnumerable<Widget>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(IReadOnlyList<Node> children) : IEnumerator<Widget>
    {
        private int index = -1;

        public Widget Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < children.Count)
            {
                if (children[index] is Widget { Active: true } widget)
                {
                    Current = widget;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
