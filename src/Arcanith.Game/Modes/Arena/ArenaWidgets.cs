/*
 * Two display widgets for the arena panels, built empty and filled afterwards. Each constructor
 * lays out its children once and keeps references to the ones that change; SetFlag and SetData
 * then overwrite those in place, so one widget can be refilled as often as needed. Pictures come
 * from ArenaLooks, tier names and star counts from ArenaTiers. The public strings read back what
 * the labels hold at that moment.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>A tier's flag: the band's flag and medal, the step's stars, the owner's name and the tier's name.</summary>
public sealed class PVPFlag : Column
{
    private readonly Image FlagImage;
    private readonly Image MedalImage;
    private readonly Row StarRow;
    private readonly Label OwnerNameLabel;
    private readonly Label TierNameLabel;
    private readonly float star;

    public PVPFlag(float size = 88, bool light = false)
        : base(gap: 2)
    {
        // Scales the stars with the flag and is kept because SetFlag makes them later: a size of
        // 200 gives stars of 56.
        star = size * 0.28f;
        // Over the arena's stands the texts carry the ink outline: bare, a lamp of the stands beside a name's last
        // letter reads as a full stop ("Alder.").
        var style = light ? OverField(TextStyles.Body) : TextStyles.Button;
        var tierStyle = light ? OverField(TextStyles.Quiet) : TextStyles.Quiet with { Align = TextAlign.Center };
        Add(
            new Layer
            {
                new Image().Sized(size, size).Into(out FlagImage),
                new Image().Sized(size * 0.5f, size * 0.5f).Anchored(1, 1).Into(out MedalImage),
            }
                .Sized(size, size)
                .Aligned(Align.Center)
        );
        // The height is fixed here, as the row starts without stars and gets them only in SetFlag.
        Add(
            new Row(gap: 0) { Justify = Align.Center }
                .High(star)
                .Into(out StarRow)
        );
        Add(new Label("", style).Into(out OwnerNameLabel));
        Add(new Label("", tierStyle).Into(out TierNameLabel));
    }

    private static TextStyle OverField(TextStyle style) =>
        style with
        {
            Align = TextAlign.Center,
            Outline = Palette.Ink,
            OutlineWidth = 2.5f,
        };

    public string OwnerName => OwnerNameLabel.Text;
    public string TierName => TierNameLabel.Text;

    public void SetFlag(int tier, string userName)
    {
        FlagImage.Sprite = ArenaLooks.Flag(tier);
        MedalImage.Sprite = ArenaLooks.Medal(tier);
        // The old stars must go first, or a second call would add its stars to them. A step of 0
        // leaves the row empty.
        StarRow.DestroyChildren();
        for (var i = 0; i < ArenaTiers.Step(tier); i++)
            StarRow.Add(new Image(ArenaLooks.Star).Sized(star, star));
        OwnerNameLabel.Text = userName;
        // An empty name switches its label off, which the tier-up screen uses by passing "". The
        // name is shown as given, without the guest text that PvPRecordCell puts in.
        OwnerNameLabel.Active = userName.Length > 0;
        TierNameLabel.Text = ArenaTiers.Name(tier);
    }
}

/// <summary>One past match: its result's picture, the opponent's name and the points.</summary>
public sealed class PvPRecordCell : Box
{
    private readonly Image ResultImg;
    private readonly Label UserNameLabel;
    private readonly Label ScoreLabel;

    public PvPRecordCell()
        : base(new BoxStyle(Palette.Well) { Radius = Space.Corner })
    {
        Add(
            new Row(gap: Space.M)
            {
                new Image().Sized(48, 48).Aligned(Align.Center).Into(out ResultImg),
                new Label("", TextStyles.Body).Grow().Aligned(Align.Center).Into(out UserNameLabel),
                new Label("", TextStyles.Number).Wide(160).Aligned(Align.Center).Into(out ScoreLabel),
            }.Padded(new Spacing(Space.M, Space.XS))
        );
    }

    public string Shown => UserNameLabel.Text + " " + ScoreLabel.Text;

    public void SetData(string userName, Sprite resultSprite, int score)
    {
        ResultImg.Sprite = resultSprite;
        // An empty name becomes the guest text here, so Shown returns that text too.
        UserNameLabel.Text = ArenaLooks.Named(userName);
        ScoreLabel.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
