namespace Arcanith.Game;

/// <summary>Hangs a panel's face on the screen: a shade over the whole screen with the card that animates in.</summary>
internal static class PanelFace
{
    /// <summary>The shade fills the screen at the given layer and is what the panel shows and hides.</summary>
    public static void Mount(UIPanelBack panel, Widget shade, Widget card, int order)
    {
        shade.Order = order;
        Scene.Active.Root.Add(shade);
        panel.BackgroundObject = shade;
        panel.tween = panel.Node.Attach(new UIAnimTween { UIObjectTransform = card });
    }
}
