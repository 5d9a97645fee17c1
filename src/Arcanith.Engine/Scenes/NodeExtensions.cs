namespace Arcanith.Engine;

/// <summary>Lets a tree be written as one expression.</summary>
public static class NodeExtensions
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Keeps the node in a field, and goes on with it.</summary>
        public T Into(out T field) => field = node;

        /// <summary>Names the node, for tests and tools to find it by.</summary>
        public T Named(string name) => node.With(n => n.Name = name);

        /// <summary>Starts the node switched off.</summary>
        public T Hidden() => node.With(n => n.Active = false);

        public T At(float x, float y) => node.With(n => n.Position = new Vector2(x, y));

        public T With(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
