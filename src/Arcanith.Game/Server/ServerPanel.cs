namespace Arcanith.Game;

/// <summary>
/// A panel whose behaviour goes on while it is closed (a badge check, a delayed dialog): what it shows hangs on a
/// node of its own, so closing it never stops its routines.
/// </summary>
public abstract class ServerPanel : UIPanelBack
{
    protected override void Awake()
    {
        BackgroundObject ??= Node.AddChild(new Node { Name = GetType().Name + " panel" });
        base.Awake();
    }
}
