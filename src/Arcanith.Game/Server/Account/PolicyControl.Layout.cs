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
            new TextButton(TextUnit.No, Tone.Plain, CancelBtnClicked).Aligned(Align.End)
        );

    private static Widget Document(string key) =>
        new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new ScrollView(new Label(ServerTexts.Get(key), TextStyles.Quiet) { Wrap = true }.Padded(Space.M)),
        }.High(260);

    private static Toggle Agreement(string key, Action<bool> changed) =>
        new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Confirm), changed)
        {
            new Label(ServerTexts.Get(key), TextStyles.Button).Anchored(0.5f, 0.5f),
        }.High(Space.Control);

    private void ShowToggles()
    {
        policy.Show(policyToggle);
        privacy.Show(privacyToggle);
    }
}
