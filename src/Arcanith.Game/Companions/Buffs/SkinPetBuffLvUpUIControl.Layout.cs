/*
 * Builds the popup's widget tree and hands out, through its out arguments, the widgets that setLv
 * later writes to or hides. Awake adds the tree before Show can run on it, so the fields are set
 * by the time they are used. The two buttons and the window are given ResetBtnClicked,
 * LvUpBtnClicked and Hide as their handlers.
 */
namespace Arcanith.Game;

public sealed partial class SkinPetBuffLvUpUIControl
{
    /// <summary>
    /// Null until Layout has run; Awake passes it to PanelWindow.Animate, so the call to Layout has
    /// to come first there.
    /// </summary>
    private Card window = null!;
    private Image BuffIcon = null!;
    private Label BuffNameLabel = null!;
    private Label BuffLvLabel = null!;
    private Label BuffEffectLabel = null!;
    private Label NeedCoinLabel = null!;
    /// <summary>
    /// The whole row is kept, not just the price label, so that setLv can hide the coin icon and
    /// the price together at the top level.
    /// </summary>
    private Widget CostRow = null!;
    private Widget LvUpBtn = null!;

    /// <summary>
    /// The labels start empty because no buff is known yet: Show and setLv fill them for each buff
    /// that is opened.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.buffManage),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L)
                {
                    new Image().Sized(112, 112).Aligned(Align.Center).Into(out BuffIcon),
                    new Column(gap: Space.XS)
                    {
                        new Label("", TextStyles.Title).Into(out BuffNameLabel),
                        new Label("", TextStyles.Button).Into(out BuffLvLabel),
                        new Label("", TextStyles.Body).Named("buff effect").Into(out BuffEffectLabel),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                },
                new Row(gap: Space.S)
                {
                    new Widget().Grow(),
                    new Image(Art.Icon("buff-coin")).Sized(40, 40).Aligned(Align.Center),
                    new Label("", TextStyles.Button)
                        .Wide(160)
                        .Aligned(Align.Center)
                        .Named("buff cost")
                        .Into(out NeedCoinLabel),
                    new Widget().Grow(),
                }.Into(out CostRow),
                new Row(gap: Space.M)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.resetBuff),
                        Tone.Plain,
                        ResetBtnClicked
                    )
                        .Grow()
                        .Named("buff reset"),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp),
                        Tone.Primary,
                        LvUpBtnClicked
                    )
                        .Grow()
                        .Named("buff level up")
                        .Into(out LvUpBtn),
                }.High(84),
            },
            Hide,
            out window,
            width: 640
        );
}
