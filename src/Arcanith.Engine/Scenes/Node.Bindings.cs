namespace Arcanith.Engine;

// Values shown on a node. A binding listens only while its node's place is on show (the parent active in the
// running scene): a closed panel or a part taken out of the scene listens to nothing, so the values it showed do
// not keep it alive, and it shows them afresh when it comes back.
public partial class Node
{
    private List<NodeBinding>? bindings;

    /// <summary>
    /// Shows a value on this node: <paramref name="show"/> runs at once with the current value, then after every
    /// change while the node's place is on show, and again whenever it comes back on show. Disposing the result
    /// ends the binding for good.
    /// </summary>
    public IDisposable Follow<T>(IBindable<T> source, Action<T> show)
    {
        var binding = new NodeBinding<T>(this, source, show);
        (bindings ??= []).Add(binding);
        if (BindingsLive)
            binding.Listen(true);
        else
            binding.Show();
        return binding;
    }

    /// <summary>How many values are bound to this node, listening or not.</summary>
    public int BindingCount => bindings?.Count ?? 0;

    /// <summary>
    /// Shows every bound value of this node and all below it again, for a change that their showing depends on but
    /// the values do not, such as the language.
    /// </summary>
    public void RefreshBindings()
    {
        foreach (var node in Descendants())
        {
            if (node.bindings is { } bound)
            {
                foreach (var binding in bound.ToArray())
                    binding.Show();
            }
        }
    }

    /// <summary>The node's own switch does not count: a binding may be what switches it on again.</summary>
    private bool BindingsLive => Parent is { } parent ? parent.ActiveInScene : ActiveInScene;

    private void UpdateBindings()
    {
        if (bindings is null)
            return;
        var live = BindingsLive;
        foreach (var binding in bindings.ToArray())
            binding.Listen(live);
    }

    private abstract class NodeBinding : IDisposable
    {
        public abstract void Show();

        public abstract void Listen(bool live);

        public abstract void Dispose();
    }

    private sealed class NodeBinding<T>(Node node, IBindable<T> source, Action<T> show) : NodeBinding
    {
        private IDisposable? listening;
        private bool ended;

        public override void Show()
        {
            if (!ended)
                show(source.Value);
        }

        public override void Listen(bool live)
        {
            if (ended || live == listening is not null)
                return;
            if (live)
            {
                listening = source.Subscribe(show);
                // What changed while it was not listening.
                show(source.Value);
            }
            else
            {
                listening!.Dispose();
                listening = null;
            }
        }

        public override void Dispose()
        {
            if (ended)
                return;
            listening?.Dispose();
            listening = null;
            ended = true;
            node.bindings?.Remove(this);
        }
    }
}
