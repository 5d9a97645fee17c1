/*
 * Builds the window that the chat's panels share: Awake puts the node ten above the chat area's
 * order, then wraps the subclass's title and content in a PanelWindow whose close action is
 * HideUI, before the base class wakes.
 */
namespace Arcanith.Game;

/// <summary>The chat's own panels: the standard window, over the full chat.</summary>
public abstract class ChatPanel : UIPanelBack
{
    protected override void Awake()
    {
        Node.Order = ChatAreaControl.Order + 10;
        BackgroundObject ??= Node.AddChild(Window());
        base.Awake();
    }

    protected abstract string TitleKey { get; }

    protected abstract Widget Content();

    protected virtual float Width => 680;

    private Layer Window()
    {
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TitleKey),
            Content(),
            () => HideUI(),
            out var card,
            Width
        );
        PanelWindow.Animate(this, card);
        return layer;
    }
}
