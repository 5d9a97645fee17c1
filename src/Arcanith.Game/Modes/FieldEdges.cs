namespace Arcanith.Game;

/// <summary>
/// The buttons and marks the main screen keeps at the field's edges, put away while a mode's own view fills the
/// field, where they would stand over its fighters, cards and flags, and brought back when the view ends.
/// </summary>
public sealed class FieldEdges
{
    private readonly List<Node> hidden = [];

    /// <summary>Put away, until <see cref="Restore"/>.</summary>
    public bool Away { get; private set; }

    /// <summary>All but the field itself go; called again, those that came since (an offer, a flying box) go too.</summary>
    public void Hide(Node field)
    {
        Away = true;
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        foreach (var mark in screen.Battlefield.Children)
        {
            if (!mark.Active || ReferenceEquals(mark, field))
                continue;
            mark.Active = false;
            hidden.Add(mark);
        }
    }

    /// <summary>What was put away comes back.</summary>
    public void Restore()
    {
        Away = false;
        foreach (var mark in hidden)
            mark.Active = true;
        hidden.Clear();
    }
}
