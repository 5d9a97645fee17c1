namespace Arcanith.Game;

/// <summary>The panel of an item shown from a chat link; the item it shows is a <see cref="LinkedItem"/>.</summary>
public sealed class ChatItemInfoControl : Component { }
