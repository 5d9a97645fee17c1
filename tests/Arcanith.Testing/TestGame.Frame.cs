namespace Arcanith.Testing;

public sealed partial class TestGame
{
    /// <summary>Presses the back key once, as Escape does.</summary>
    public void Back()
    {
        App.MakeCurrent();
        UIPanelControl.current.BackKeyDown();
        ThrowFaults();
    }
}
