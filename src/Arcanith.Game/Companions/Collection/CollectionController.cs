/*
 * Shows the collection sets as rows and lets a ready set rise. Show subscribes Refresh to language
 * changes while the page is open, and Refresh has the grid fill a CollectionCell for each index it
 * asks for. A cell passes its press back through CompanionsControl to UpgradeBtnClicked, which
 * levels the set, fills the rows again and then announces the reward. CollectionItemCell draws one
 * member against the level it needs.
 */
namespace Arcanith.Game;

/// <summary>
/// The collection book's page: one row per set with its bonus, level, members and the fairystones of its next rise.
/// A row rises when every member has the level its next level needs; the reward is announced after it is paid.
/// </summary>
public sealed class CollectionController
{
    private VirtualGrid<CollectionCell> rows = null!;
    /// <summary>
    /// True while Refresh is subscribed. CompanionsControl also calls Show(false) on pages that
    /// were not open and may repeat a call, so this keeps Refresh from being added twice or removed
    /// without having been added.
    /// </summary>
    private bool eventAdded;

    public Widget Layout() =>
        new Column(gap: Space.S)
        {
            new VirtualGrid<CollectionCell>(1, gap: Space.S, cellHeight: 270)
                .Grow()
                .Named("collection rows")
                .Into(out rows),
        };

    public void Show(bool on)
    {
        if (on)
        {
            if (!eventAdded)
            {
                eventAdded = true;
                Localize.LocalChangeEvent += Refresh;
            }
            CollectionData.current.CheckBadge();
            Refresh();
        }
        else if (eventAdded)
        {
            eventAdded = false;
            if (Scene.Active.Find<Localize>() is not null)
                Localize.LocalChangeEvent -= Refresh;
        }
    }

    public void Refresh()
    {
        var sets = CollectionData.current.Sets;
        // The callback looks the set up by index again rather than using the local list, so a cell
        // filled later gets the set as it stands then.
        rows.Show(sets.Count, (cell, index) => cell.SetData(CollectionData.current.Sets[index]));
    }

    /// <summary>A ready set rises; the fairystones were added with the level, the popup only announces them.</summary>
    public void UpgradeBtnClicked(CollectionOption option)
    {
        var book = CollectionData.current;
        // Checks the book itself instead of relying on the button, whose state dates from the last
        // fill. An unknown set (null) or one that is not ready stops here.
        if (book.getCollectionList(option) is not { missionStat: MissionStatus.readyToComplete })
            return;
        var rise = book.LvUp(option);
        // Runs before the popup, so the row beneath it already shows the new level and button
        // state.
        Refresh();
        if (rise.risen && rise.reward > 0)
            SpecialItemGetControl.current.Show(
                CurrencyType.fairystone,
                CompanionTexts.Defaults(TextUnit.defaults.missionReward),
                rise.reward,
                null,
                null,
                false
            );
    }
}

/// <summary>One set of the book: its bonus and level, up to seven members with their levels, and its rise button.</summary>
public sealed class CollectionCell : Box
{
    private readonly Label optionLabel;
    private readonly Label lvLabel;
    private readonly Label rewardLabel;
    private readonly Label maxLabel;
    private readonly TextButton raise;
    private readonly Row rewardRow;
    /// <summary>
    /// A fixed number of slots, created once in the constructor; SetData shows as many as the set
    /// has members.
    /// </summary>
    private readonly CollectionItemCell[] members = new CollectionItemCell[CollectionSetRow.Slots];

    public CollectionCell()
        : base(TextField.Well)
    {
        var memberRow = new Row(gap: Space.S);
        for (var i = 0; i < members.Length; i++)
            memberRow.Add(members[i] = new CollectionItemCell().Sized(92, 120));
        Add(
            new Column(gap: Space.S)
            {
                new Row(gap: Space.M)
                {
                    new Label("", TextStyles.Button).Aligned(Align.Center).Into(out lvLabel),
                    new Label("", TextStyles.Body).Aligned(Align.Center).Grow().Into(out optionLabel),
                },
                memberRow,
                new Row(gap: Space.S)
                {
                    new Row(gap: 4)
                    {
                        new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.fairystone)))
                            .Sized(32, 32)
                            .Aligned(Align.Center),
                        new Label("", TextStyles.Button).Aligned(Align.Center).Into(out rewardLabel),
                    }.Into(out rewardRow),
                    new Widget().Grow(),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                    )
                        .Aligned(Align.Center)
                        .Into(out maxLabel),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp),
                        Tone.Confirm,
                        Pressed
                    )
                        .Wide(300)
                        .Into(out raise),
                }.High(80),
            }.Padded(new Spacing(Space.M, Space.S))
        );
    }

    /// <summary>
    /// Null until the first SetData, which is why Pressed checks it.
    /// </summary>
    public CollectionList? collectionList { get; private set; }

    public void SetData(CollectionList set)
    {
        collectionList = set;
        Name = "collection " + set.option;
        raise.Name = "collection raise " + set.option;
        // Goes over the slots, not the members, because the cell may have held a larger set
        // before: with three members, slots 0 to 2 are filled and the rest hidden.
        for (var j = 0; j < members.Length; j++)
        {
            members[j].Active = j < set.collections.Count;
            if (members[j].Active)
                members[j].SetLv(set.collections[j], CollectionData.NeededLevel(set, set.collections[j]));
        }
        optionLabel.Text = CompanionTexts.OptionLine(set.option.ToString(), set.optionValue);
        lvLabel.Text = CompanionTexts.Defaults(TextUnit.defaults.lv) + " " + set.lv;
        // At the top level the reward and the button give way to the max label. The reward text is
        // still written, from the current level, but its row is hidden.
        var atTop = set.lv >= CollectionStaticData.maxLv;
        rewardLabel.Text =
            "+" + NumberFormat.ToNumString(CollectionStaticData.rewardFairystone(set.lv), NumberFormat.Type.Dot);
        rewardRow.Active = !atTop;
        raise.Active = !atTop;
        maxLabel.Active = atTop;
        raise.Enabled = set.missionStat == MissionStatus.readyToComplete;
    }

    private void Pressed()
    {
        // Passes the option and not the stored set, so the controller checks the set's present
        // state in the book.
        if (collectionList is { } set)
            CompanionsControl.current.Collection.UpgradeBtnClicked(set.option);
    }
}

/// <summary>A member of a set: its picture (grey below the level needed) and its level over the level needed.</summary>
public sealed class CollectionItemCell : Box
{
    private readonly Image picture;
    private readonly Label lvLabel;

    public CollectionItemCell()
        : base(Grades.Empty)
    {
        Add(picture = new Image().Sized(76, 76).Anchored(0.5f, 0.3f));
        Add(lvLabel = new Label("", TextStyles.Badge).Anchored(0.5f, 1f));
    }

    /// <summary>
    /// Each case sets Style, Sprite and Grey, as the cell may have shown a member of another kind
    /// before; one left out would keep the old look.
    /// </summary>
    public void SetLv(CollectionMember member, int needed)
    {
        var lv = CollectionData.MemberLevel(member);
        var grey = lv < needed;
        // Reaching the needed level exactly counts as met: level 3 of 5 gives a red 3 before "/5",
        // while 5 of 5 is written plainly.
        lvLabel.Text = grey ? "<color=red>" + lv + "</color>/" + needed : lv + "/" + needed;
        switch (member.collectionType)
        {
            case CollectionType.skin:
                Style = Grades.Empty;
                picture.Sprite = SkinCards.Card(member.skin, !grey);
                // The skin's card already takes the met state as an argument, so the picture is
                // not greyed as well.
                picture.Grey = false;
                break;
            case CollectionType.pet:
                Style = grey ? Grades.Empty : Grades.Cell(1);
                // Without PetData in the scene the pet is drawn at evolution stage 0.
                var stage = Scene.Active.Find<PetData>()?.getPetData(member.pet).evolution ?? 0;
                picture.Sprite = PetImagePool.Icon(member.pet, stage);
                picture.Grey = grey;
                break;
            default:
                // Whatever is neither skin nor pet is taken as a charm, its grade being the
                // distance from charm_normal: that type gives 0, the next 1. The charm types must
                // therefore follow each other in the order of CharmGrade, and CharmLook has shades
                // for grades 0 to 3.
                var grade = (CharmGrade)(member.collectionType - CollectionType.charm_normal);
                Style = CharmLook.Card(grade, !grey);
                picture.Sprite = CharmLook.Picture(member.charm);
                picture.Grey = grey;
                break;
        }
    }
}
