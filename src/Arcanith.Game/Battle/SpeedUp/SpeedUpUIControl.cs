/*
 * Runs the speed-up panel on top of SpeedUpAd, which holds the values and does the counting. Show
 * opens the panel, subscribes to the record, the clock and the language, then fills in the texts;
 * removeEvent undoes the subscriptions. The buttons check input and the reserve's limit, then pass
 * the use on to the record, whose events bring the new count and level back to SetGage and SetLv.
 */
namespace Arcanith.Game;

/// <summary>The speed-up panel: watch an ad or spend a ticket for more seconds of speed, with the level's gauge.</summary>
public sealed partial class SpeedUpUIControl : UIPanelBack
{
    private bool eventAdded;

    public static SpeedUpUIControl current => Scene.Active.Get<SpeedUpUIControl>();

    private static SpeedUpAd Record => SpeedUpAd.current;

    /// <summary>Opens the panel, unless a speed-up pass runs.</summary>
    public void Show()
    {
        // A double-speed pass alone does not keep the panel shut, since it still depends on the
        // reserve this panel fills.
        if (Record.PermernentSpeedUp || Record.TempSpeedUp)
            return;
        // removeEvent is handed over along with the request. If the panel does not open, the
        // method leaves before anything is subscribed.
        if (!ShowUIDrillDown(removeEvent))
            return;
        addEvent();
        Fill();
    }

    private void Fill()
    {
        SetGage(Record.SpeedUpCount);
        SetLv(Record.SpeedUpLv);
        SetTicketCountLabel(CurrencyData.current.AdSkipTicket);
        setAdShowTimeLabel(TimeStamp.value);
    }

    public void addEvent()
    {
        // Guards against a second subscription, which would run each handler twice per event.
        if (eventAdded)
            return;
        eventAdded = true;
        Record.speedUpCountEvent += SetGage;
        Record.LvUpEvent += SetLv;
        TimeStamp.timeGoOnEvent += setAdShowTimeLabel;
        Localize.LocalChangeEvent += Fill;
    }

    public void removeEvent()
    {
        if (!eventAdded)
            return;
        eventAdded = false;
        Record.speedUpCountEvent -= SetGage;
        Record.LvUpEvent -= SetLv;
        TimeStamp.timeGoOnEvent -= setAdShowTimeLabel;
        // LocalChangeEvent is touched only while the scene has a Localize, as this method also
        // runs from OnDestroy, when other components may already be gone.
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Fill;
    }

    protected override void OnDestroy() => removeEvent();

    public void SetGage(int currentVal)
    {
        // currentVal is only there to fit the event. The count is read from the record, which
        // gives TopCount at the highest level instead of the stored number.
        var need = Record.GetNeedSpeedUpCount();
        // The cast keeps the fraction: 3 of 4 uses gives 0.75, where integer division would give
        // 0. A need of zero shows an empty gauge instead of dividing by it.
        SpeedUpExpGage.Value = need > 0 ? (float)Record.SpeedUpCount / need : 0;
        SpeedUpGageLabel.Text = TextUnit.GetText(
            StringFileName.defaults,
            Caption.speedUpUses,
            Record.SpeedUpCount,
            need
        );
    }

    public void SetLv(int lv)
    {
        var duration = NumberFormat.secToStringShort(Record.GetSpeedUpSec());
        // Levels are stored from zero and shown from one, so a stored 0 reads as 1. The duration
        // comes from the record, which already holds the new level when LvUpEvent fires.
        LvLabel.Text = $"{BattleText.Get(TextUnit.defaults.lv)}{lv + 1}({duration})";
        var gain = Record.PermernentDoubleSpeed || Record.TempDoubleSpeed ? 100 : 50;
        ExplainLabel.Text = BattleText.Get(TextUnit.defaults.speedUpExplain, duration, gain);
    }

    public void SetTicketCountLabel(int count) =>
        TicketCountLabel.Text = TextUnit.GetText(StringFileName.defaults, Caption.skipTicketsHeld, count);

    /// <summary>There is no wait between ads: every tick shows the ad button.</summary>
    public void setAdShowTimeLabel(long timeStamp)
    {
        AdWaitObject.Active = false;
        AdShowBtnObject.Active = true;
    }

    public void TicketBtnClicked()
    {
        if (!TakesInput)
            return;
        // The comparison is strict, so a reserve exactly at the maximum still takes one more use
        // and may end above it.
        if (Record.LeftSec > Record.GetMaxTime())
        {
            ToastMessageObject.current.Show(BattleText.Get(TextUnit.defaults.speedUpLimit));
            return;
        }
        // The ticket is spent first, and seconds are added only if that succeeded.
        if (!CurrencyData.current.UseAdSkipTicket())
            return;
        Record.TicketUseBtnClicked();
        SetTicketCountLabel(CurrencyData.current.AdSkipTicket);
        if (CurrencyData.current.AdSkipTicket <= 0)
            HideUI();
    }

    public void AdShowBtnClicked()
    {
        if (!TakesInput)
            return;
        if (Record.LeftSec > Record.GetMaxTime())
        {
            ToastMessageObject.current.Show(BattleText.Get(TextUnit.defaults.speedUpLimit));
            return;
        }
        // Closes only when an ad has started. Otherwise the panel stays open and the record has
        // already shown the message.
        if (Record.AdShowBtnClicked())
            HideUI();
    }
}
