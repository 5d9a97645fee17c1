namespace Arcanith.Engine;

public partial class Node
{
    /// <summary>In the parent's units, y downwards. For a widget: how far it stands from where layout put it.</summary>
    public Vector2 Position
    {
        get;
        set => Placed(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Placed(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation
    {
        get;
        set => Placed(ref field, value);
    }

    /// <summary>Opacity of this node and everything below it.</summary>
    public float Alpha
    {
        get;
        set => Placed(ref field, value);
    } = 1;

    /// <summary>Multiplies the colours of this node and everything below it.</summary>
    public Color Tint
    {
        get;
        set => Placed(ref field, value);
    } = Color.White;

    /// <summary>Draws this node and everything below it without colour.</summary>
    public bool Grey
    {
        get;
        set => Placed(ref field, value);
    }

    /// <summary>Cuts off whatever this node and its children draw outside a rectangle of its own space.</summary>
    public Rect? Mask
    {
        get;
        set => Changed(ref field, value);
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>From this node's space to the screen's units.</summary>
    public Matrix3x2 ToScreen => Parent is null ? ToParent : ToParent * Parent.ToScreen;

    internal virtual Matrix3x2 ToParent => ScaleAndRotation(Vector2.Zero) * Matrix3x2.CreateTranslation(Position);

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    private protected Matrix3x2 ScaleAndRotation(Vector2 centre)
    {
        var scale = Matrix3x2.CreateScale(Scale, centre);
        return Rotation == 0 ? scale : scale * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), centre);
    }
}
