namespace Arcanith.Game;

/// <summary>
/// The queued reward popup: it announces a currency, and its source's actions pay out, plain or doubled for an
/// ad. Requests made while one shows wait their turn.
/// </summary>
public sealed class SpecialItemGetControl : Component
{
    private readonly Queue<Offer> waiting = new();

    public static SpecialItemGetControl current => Scene.Active.Get<SpecialItemGetControl>();

    /// <summary>The offer on screen, or none.</summary>
    public Offer? Shown { get; private set; }

    public void Show(
        CurrencyType type,
        string title,
        int count,
        Action getAction,
        Action adShowAction,
        bool _needAdShow
    )
    {
        waiting.Enqueue(new Offer(type, title, count, getAction, adShowAction, _needAdShow));
        Shown ??= waiting.Dequeue();
    }

    /// <summary>Collects the offer as it stands.</summary>
    public void OkBtnClicked() => Close(Shown?.getAction);

    /// <summary>Collects the offer doubled, the ad having paid out.</summary>
    public void AdBtnClicked() => Close(Shown?.adShowAction);

    /// <summary>The flight of reward icons, without the popup.</summary>
    public void ShowEffectIndependent(int count, CurrencyType type) { }

    private void Close(Action? action)
    {
        Shown = null;
        action?.Invoke();
        if (waiting.Count > 0)
            Shown = waiting.Dequeue();
    }

    public sealed record Offer(
        CurrencyType itemType,
        string title,
        int count,
        Action getAction,
        Action adShowAction,
        bool needAdShow
    );
}
