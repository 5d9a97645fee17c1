namespace Arcanith.Game;

/// <summary>The chat input: its item link slots and the link waiting to go with the next message.</summary>
public sealed class InputManager : Component
{
    public static InputManager current => Scene.Active.Get<InputManager>();

    /// <summary>The item link slots of the input; a link needs one.</summary>
    public List<string> itemList { get; } = [""];

    /// <summary>Entry 0 is the pending item link tag, sent with the next message and then cleared.</summary>
    public string[] itemListOptions { get; } = [""];
}
