namespace Arcanith.Game;

/// <summary>
/// The queued reward popup: it announces a currency, and its source's actions pay out, plain or doubled for an
/// ad. Requests made while one shows wait their turn.
/// </summary>
public sealed class SpecialItemGetControl : Component
{
    private readonly Queue<Offer> waiting = new();

    public static SpecialItemGetControl current => Scene.Active.Get<SpecialItemGetControl>();

    /// <summary>An offer is on screen.</summary>
    public bool nowShow => Shown is not null;

    public bool needAdShow => Shown?.needAdShow ?? false;
    public Action? ItemGetAction => Shown?.getAction;
    public Action? AdShowAction => Shown?.adShowAction;
    public int itemCount => Shown?.count ?? 0;
    public CurrencyType _itemType => Shown?.itemType ?? default;

    private Offer? Shown { get; set; }

    public void Show(
        CurrencyType _type,
        string? title,
        int count,
        Action? _itemGetAction,
        Action? _adShowAction,
        bool _needAdShow
    )
    {
        waiting.Enqueue(new Offer(_type, title ?? "", count, _itemGetAction, _adShowAction, _needAdShow));
        Shown ??= waiting.Dequeue();
    }

    /// <summary>Collects the offer as it stands.</summary>
    public void OkBtnClicked() => Close(ItemGetAction);

    /// <summary>Collects the offer doubled, the ad having paid out.</summary>
    public void AdShowBtnClicked() => Close(AdShowAction);

    /// <summary>The flight of reward icons, without the popup.</summary>
    public void ShowEffectIndependent(int itemCount, CurrencyType __itemType) { }

    private void Close(Action? action)
    {
        Shown = null;
        action?.Invoke();
        if (waiting.Count > 0)
            Shown = waiting.Dequeue();
    }

    private sealed record Offer(
        CurrencyType itemType,
        string title,
        int count,
        Action? getAction,
        Action? adShowAction,
        bool needAdShow
    );
}
