namespace Arcanith.Game;

public sealed partial class PolicyControl
{
    private Toggle policy = null!;
    private Toggle privacy = null!;

    protected override Layer Layout() =>
        Modal(
            "termsTitle",
            Document("termsOfUseDoc"),
            Agreement("agreeTerms", PolicyClicked).Into(out policy),
            Document("privacyPolicyDoc"),
            Agreement("agreePrivacy", privacyClicked).Into(out privacy),
            new TextButton(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.no),
                Tone.Plain,
                CancelBtnClicked
            ).Aligned(Align.End)
        );

    /// <summary>The height of the fade over a document's bottom edge, which shows that the text runs on.</summary>
    private const float FadeHeight = 56;

    // The text ends with room below it, so that scrolled to its end its last line sits clear of the fade.
    private static Widget Document(string key) =>
        new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new ScrollView(
                new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, key))
                {
                    Wrap = true,
                }.Padded(new Spacing(Space.M, Space.M, Space.M, FadeHeight))
            ),
            new Column
            {
                new Widget().Grow(),
                new Box(new BoxStyle(Palette.Well.WithAlpha(0), Palette.Well) { Radius = Space.Corner }).High(
                    FadeHeight
                ),
            },
        }.High(260);

    private static Toggle Agreement(string key, Action<bool> changed) =>
        new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Confirm), changed)
        {
            new QVLabel(TextStyles.Button, TextUnit.GetTextUnit(StringFileName.defaults, key)).Anchored(0.5f, 0.5f),
        }.High(Space.Control);

    private void ShowToggles()
    {
        policy.Show(policyToggle);
        privacy.Show(privacyToggle);
    }
}
