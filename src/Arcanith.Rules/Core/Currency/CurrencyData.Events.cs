/*
 * Forwards static events about balances and their counters to delegate fields in a CurrencyEvents
 * object that the running application supplies. Subscribing combines a handler into the matching
 * field and unsubscribing takes it out again, so CurrencyData keeps no handlers in static fields
 * of its own. Because the accessors are written by hand, an event cannot be raised by its name; a
 * raise has to go through the field behind it. A handler bound to an object keeps that object
 * reachable from the holder until it is removed, so a component should unsubscribe when it goes
 * away.
 */
namespace Arcanith.Game;

// The change events, static so that any component subscribes; their handlers live with the running game.
public sealed partial class CurrencyData
{
    /// <summary>
    /// Looked up at every access rather than cached, so a handler goes to the application that is
    /// current at that moment. Unsubscribe while the same application is current as when
    /// subscribing; a removal from another holder would leave the handler in the first one.
    /// </summary>
    private static CurrencyEvents Events => Application.Current.State<CurrencyEvents>();

    public static event DataIntDelegate? fairystoneChangeEvent
    {
        // Adding the same handler twice makes it run twice per raise, and one removal takes out
        // one occurrence.
        add => Events.fairystoneChange += value;
        // Removing a handler that was not added changes nothing, so clean-up code may call this
        // without checking.
        remove => Events.fairystoneChange -= value;
    }

    public static event GemChangeDelegage? gemChangeEvent
    {
        // This event has its own delegate type, so a DataIntDelegate made for one of the
        // single-gem events cannot be attached here.
        add => Events.gemChange += value;
        remove => Events.gemChange -= value;
    }

    public static event DataIntDelegate? enhance_gem_accChangeEvent
    {
        add => Events.gemAcc += value;
        remove => Events.gemAcc -= value;
    }

    public static event DataIntDelegate? enhance_gem_armorChangeEvent
    {
        add => Events.gemArmor += value;
        remove => Events.gemArmor -= value;
    }

    public static event DataIntDelegate? enhance_gem_weaponChangeEvent
    {
        add => Events.gemWeapon += value;
        remove => Events.gemWeapon -= value;
    }

    public static event DataIntDelegate? enhance_gem_infinityChangeEvent
    {
        add => Events.gemInfinity += value;
        remove => Events.gemInfinity -= value;
    }

    public static event DataIntDelegate? itemUnbrokenShieldChangeEvent
    {
        add => Events.shield += value;
        remove => Events.shield -= value;
    }

    public static event DataIntDelegate? charmStoneChangeEvent
    {
        add => Events.charmStone += value;
        remove => Events.charmStone -= value;
    }

    /// <summary>
    /// Count-up handlers are held apart from the change handlers: a label that needs both must
    /// subscribe to both and later leave both.
    /// </summary>
    public static event DataIntDelegate? charmStoneCountUpEvent
    {
        add => Events.charmStoneCountUp += value;
        remove => Events.charmStoneCountUp -= value;
    }

    public static event DataIntDelegate? petStoneChangeEvent
    {
        add => Events.petStone += value;
        remove => Events.petStone -= value;
    }

    public static event DataIntDelegate? petStoneCountUpEvent
    {
        add => Events.petStoneCountUp += value;
        remove => Events.petStoneCountUp -= value;
    }

    public static event DataIntDelegate? SkinstoneChangeEvent
    {
        add => Events.skinStone += value;
        remove => Events.skinStone -= value;
    }

    public static event DataIntDelegate? SkinstoneCountUpEvent
    {
        add => Events.skinStoneCountUp += value;
        remove => Events.skinStoneCountUp -= value;
    }

    public static event DataIntDelegate? SummonGemChangeEvent
    {
        add => Events.summonGem += value;
        remove => Events.summonGem -= value;
    }

    public static event DataIntDelegate? SummonCurrencyChangeEvent
    {
        add => Events.summonCurrency += value;
        remove => Events.summonCurrency -= value;
    }

    /// <summary>
    /// The daily and extra boss tickets are stored apart but share this one event; the training
    /// tickets do likewise.
    /// </summary>
    public static event DataIntDelegate? bossChallengeTicketEvent
    {
        add => Events.bossTicket += value;
        remove => Events.bossTicket -= value;
    }

    public static event DataIntDelegate? trainingTicketEvent
    {
        add => Events.trainTicket += value;
        remove => Events.trainTicket -= value;
    }

    public static event DataIntDelegate? pvpTicketEvent
    {
        add => Events.pvpTicket += value;
        remove => Events.pvpTicket -= value;
    }

    public static event DataIntDelegate? adSkipTicketEvent
    {
        add => Events.adSkipTicket += value;
        remove => Events.adSkipTicket -= value;
    }

    /// <summary>
    /// Essence is a long with a cap of 10^18, far above the 2,147,483,647 an int can hold, so its
    /// events do not use DataIntDelegate.
    /// </summary>
    public static event DataLongDelegate? essenceChangeEvent
    {
        add => Events.essence += value;
        remove => Events.essence -= value;
    }

    public static event DataLongDelegate? essenceCountUpEvent
    {
        add => Events.essenceCountUp += value;
        remove => Events.essenceCountUp -= value;
    }

    public static event EssenceCountDelegate? essenceCountUpNowEvent
    {
        add => Events.essenceCountUpNow += value;
        remove => Events.essenceCountUpNow -= value;
    }

    /// <summary>The top bar's fairystone counter: the new total, and whether it counts up to it later.</summary>
    public static event Action<int, bool>? fairystoneLabelEvent
    {
        // (500, false) shows 500 at once, while (500, true) only sets 500 as the target to count
        // up to later.
        add => Events.fairystoneLabel += value;
        remove => Events.fairystoneLabel -= value;
    }

    /// <summary>The fairystone counter should count up to its target over this many seconds.</summary>
    public static event Action<float>? fairystoneCountUpEvent
    {
        // Only the duration is passed, so the counter must already have its target from
        // fairystoneLabelEvent.
        add => Events.fairystoneCountUp += value;
        remove => Events.fairystoneCountUp -= value;
    }

    /// <summary>The top bar's infinity gem display: shown while the count is above 0.</summary>
    public static event DataIntDelegate? infinityGemDisplayEvent
    {
        add => Events.infinityGemDisplay += value;
        remove => Events.infinityGemDisplay -= value;
    }

    /// <summary>The top bar's summoner gem display: hidden at 0, red at the cap.</summary>
    public static event DataIntDelegate? summonGemDisplayEvent
    {
        add => Events.summonGemDisplay += value;
        remove => Events.summonGemDisplay -= value;
    }

    /// <summary>
    /// Private, so outside code can only add and remove handlers through the events above; it
    /// cannot raise them or clear the handlers of others.
    /// </summary>
    private sealed class CurrencyEvents
    {
        /// <summary>
        /// A field is null until its first handler arrives and again once the last has left, so a
        /// raise needs a null check.
        /// </summary>
        public DataIntDelegate? fairystoneChange;
        public GemChangeDelegage? gemChange;
        public DataIntDelegate? gemAcc;
        public DataIntDelegate? gemArmor;
        public DataIntDelegate? gemWeapon;
        public DataIntDelegate? gemInfinity;
        public DataIntDelegate? shield;
        public DataIntDelegate? charmStone;
        public DataIntDelegate? charmStoneCountUp;
        public DataIntDelegate? petStone;
        public DataIntDelegate? petStoneCountUp;
        public DataIntDelegate? skinStone;
        public DataIntDelegate? skinStoneCountUp;
        public DataIntDelegate? summonGem;
        public DataIntDelegate? summonCurrency;
        public DataIntDelegate? bossTicket;
        public DataIntDelegate? trainTicket;
        public DataIntDelegate? pvpTicket;
        public DataIntDelegate? adSkipTicket;
        public DataLongDelegate? essence;
        public DataLongDelegate? essenceCountUp;
        public EssenceCountDelegate? essenceCountUpNow;
        public Action<int, bool>? fairystoneLabel;
        public Action<float>? fairystoneCountUp;
        public DataIntDelegate? infinityGemDisplay;
        /// <summary>
        /// A new event needs a field here and an accessor pair that names it in both add and
        /// remove; with two different fields, handlers would never be released.
        /// </summary>
        public DataIntDelegate? summonGemDisplay;
    }
}
