/*
 * Builds the tier-up window once; its button and the action given to PanelWindow.Build both run
 * OkBtnClicked, so each leaves through HideUI, and SetTier fills TierFlag before every opening.
 */
namespace Arcanith.Game;

public sealed partial class PvPRankUpControl
{
    private Card window = null!;
    private PVPFlag TierFlag = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.rank),
            new Column(gap: Space.L)
            {
                new PVPFlag(200).Named("arena new tier").Into(out TierFlag),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, OkBtnClicked)
                    .High(80)
                    .Named("arena tier ok"),
            },
            OkBtnClicked,
            out window,
            width: 520
        );
}
