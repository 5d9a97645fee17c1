/*
 * Launch shows the icon and bursts it outwards, FlyTo sends it on to its target, and Land hides
 * it, frees it for another flight and reports the landing.
 */
namespace Arcanith.Game;

/// <summary>One pooled icon of a reward flight.</summary>
public sealed class SpecialItemObject
{
    private readonly Node _transform;
    private Action? endAction;

    public SpecialItemObject(Node parent)
    {
        _transform = parent.AddChild(new Node { Name = "RewardIcon" }.Hidden());
    }

    /// <summary>Bursting or flying: not to be handed to another flight.</summary>
    public bool InFlight { get; private set; }

    public Node Node => _transform;

    public void Launch(CurrencyType currency, Vector2 burstTo)
    {
        InFlight = true;
        _transform.KillTweens();
        RewardArt.Show(_transform, currency);
        _transform.Position = SpecialItemEffect.BurstStart;
        _transform.Active = true;
        _transform.TweenPosition(burstTo, 0.5f).Eased(Ease.OutQuart);
    }

    public void FlyTo(Vector2 target, float seconds, Action landing)
    {
        endAction = landing;
        _transform.TweenPosition(target, seconds).Eased(Ease.InExpo).Then(Land);
    }

    /// <summary>
    /// InFlight is cleared before endAction runs, so a landing action that starts a new flight
    /// already finds this icon free.
    /// </summary>
    private void Land()
    {
        _transform.Active = false;
        InFlight = false;
        endAction?.Invoke();
    }
}
