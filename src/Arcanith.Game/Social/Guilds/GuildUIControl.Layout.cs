/*
 * Draws the guild window and its four views. Layout builds the frame once: the tab bar, an empty
 * scrolling list and a hidden place for text fields. Rebuild then empties the list and lets the
 * method of the shown tab fill it from MyGuildData, GuildBuffData and the class's own fields. What
 * the player has typed or chosen is kept in those fields and in the cached inputs, so it outlives
 * the rows. Buttons only call the click handlers, and Rebuild has to run again before a change in
 * the data is seen. Layout must come first, because it creates the list.
 */
namespace Arcanith.Game;

public sealed partial class GuildUIControl
{
    private const float IconSize = 64;
    private const float SmallIcon = 40;
    private const float TabHeight = 84;
    private const float ListHeight = 880;

    /// <summary>The guild chat's colour, which the member list's master mark shares.</summary>
    public static readonly Color GuildColor = Color.Hex("#EC00E7");

    /// <summary>
    /// Both are null until Layout has run. The Column behind rows stays the same for the window's
    /// life; only its children are replaced.
    /// </summary>
    private Card window = null!;
    private Column rows = null!;
    /// <summary>
    /// Set only while the form for founding a guild is drawn. Rebuild resets it, since the button
    /// it pointed to is destroyed with the old rows.
    /// </summary>
    private Widget? makeButton;
    /// <summary>
    /// Toggles are looked up by the number of their Tab, so they must be added in enum order, with
    /// values running from 0 without gaps.
    /// </summary>
    private readonly ToggleGroup tabs = new();

    private static readonly TextStyle TabStyle = TextStyles.Body with
    {
        Size = TextStyle.SmallestSize,
        Align = TextAlign.Center,
        Shadow = 2,
    };
    private static readonly TextStyle CenterStyle = TextStyles.Body with { Align = TextAlign.Center };

    /// <summary>
    /// Sits on the manageGuild tab, outside the rows, so it survives a Rebuild and has to be shown
    /// or hidden explicitly.
    /// </summary>
    private Badge manageBadge = null!;

    private Widget Layout()
    {
        // Two rows of tabs, so that each name has room to be read whole in every language.
        var tabRows = new Column(gap: Space.XS)
        {
            new Row(gap: Space.XS).High(TabHeight),
            new Row(gap: Space.XS).High(TabHeight),
        };
        // Tabs with values 0 and 1 go into the first row and the rest into the second, so a
        // further tab would crowd the second row.
        foreach (var tab in Enum.GetValues<Tab>())
            ((Row)tabRows.Children[(int)tab < 2 ? 0 : 1]).Add(
                tabs.Add(
                    new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => Toggled(tab, on))
                    {
                        new Row(gap: Space.XS)
                        {
                            new Image(Art.Icon("guild-" + tab)).Sized(SmallIcon, SmallIcon).Aligned(Align.Center),
                            new QVLabel(TabStyle, TextUnit.GetTextUnit(StringFileName.defaults, tab.ToString()))
                                .With(static l => l.Wrap = true)
                                .Grow()
                                .Aligned(Align.Center),
                        }.Padded(new Spacing(Space.XS, Space.XS)),
                    }
                        .Named("guild " + tab)
                        .Grow()
                        .With(toggle =>
                        {
                            if (tab == Tab.manageGuild)
                                toggle.Add(new Badge().Hidden().Into(out manageBadge));
                        })
                )
            );
        // Selects the remembered tab. Shown is used as an index here, which relies on the order in
        // which the loop above added the toggles.
        tabs.Toggles[(int)Shown].Show(true);
        return PanelWindow
            .Build(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.guild),
                new Column(gap: Space.M)
                {
                    tabRows,
                    new ScrollView(new Column(gap: Space.S).Into(out rows)).High(ListHeight).Named("guild list"),
                },
                HideUI,
                out window,
                width: 820
            )
            .With(layer => layer.Add(parking));
    }

    /// <summary>Draws the shown tab again from the guild's state; a closed window draws nothing.</summary>
    private void Rebuild()
    {
        // Cleared before the visibility check, so a redraw that falls due while the window is
        // closed is dropped rather than kept for later.
        stale = false;
        if (!NowThisPanelShow)
            return;
        // This must come before the rows are destroyed. A field still inside them would be
        // destroyed too, while the dictionary went on handing it out. Fields of all tabs are
        // parked; the tab drawn next takes back the ones it needs.
        foreach (var input in inputs.Values)
            parking.Add(input);
        rows.DestroyChildren();
        makeButton = null;
        switch (Shown)
        {
            case Tab.myGuild:
                MyGuildTab();
                break;
            case Tab.findGuild:
                FindTab();
                break;
            case Tab.manageGuild:
                ManageTab();
                break;
            // Any tab not named above ends up here, so a new one needs its own case or it shows
            // the buffs.
            default:
                BuffTab();
                break;
        }
    }

    /// <summary>
    /// Adds a message as a panel of its own and does not end the tab: callers that want nothing
    /// below it return themselves.
    /// </summary>
    private void Note(TextUnit.defaults key) =>
        rows.Add(Panel(new Label(Words(key), CenterStyle).With(static l => l.Wrap = true).Named("guild note")));

    private static Box Panel(Widget content) =>
        new(new BoxStyle(Palette.Well) { Radius = Space.Corner }) { content.Padded(Space.M) };

    private static Label Text(string text, TextStyle style, string? name = null)
    {
        var label = new Label(text, style) { Wrap = true };
        return name is null ? label : label.Named(name);
    }

    /// <summary>
    /// The inputs live as long as the window: a redraw parks them and puts them back, so an answer that arrives
    /// while the player types takes neither the text nor the focus away.
    /// </summary>
    private readonly Dictionary<string, TextField> inputs = [];
    /// <summary>
    /// Inactive, so parked fields are neither drawn nor in use. Layout adds it to the window's
    /// layer, which ties the fields to the window's life.
    /// </summary>
    private readonly Node parking = new Widget { Active = false };

    /// <summary>
    /// Fields are cached by name, and text, maxLength and changed count only when a name is first
    /// asked for. Later calls return the same field with its current text and first callback, so a
    /// caller that wants other text must set it on the result. Names must differ between tabs, or
    /// two places would share one field.
    /// </summary>
    private TextField Input(string text, int maxLength, Action<string> changed, string name)
    {
        if (!inputs.TryGetValue(name, out var field))
        {
            field = new TextField(maxLength: maxLength) { Text = text, TextChanged = changed }.Named(name);
            inputs[name] = field;
        }
        return field;
    }

    /// <summary>The guild's card: its name, its master, members and level, and its experience gauge.</summary>
    private static Widget Card(MyGuildData mine)
    {
        var levels = GuildStaticData.current;
        // The experience figure is set against the entry for the next level: a guild at level 3 is
        // shown with GetExp(4) after the slash.
        var high = levels.GetExp(mine.GuildLv + 1);
        var gauge = new Gauge(TextGauge.Track, ToneLooks.Face(Tone.Info))
        {
            Value = levels.Fill(mine.GuildLv, mine.GuildExp),
        }.High(24);
        return Panel(
            new Column(gap: Space.XS)
            {
                new Row(gap: Space.M)
                {
                    new Image(Art.Icon("guild")).Sized(IconSize, IconSize),
                    Text(Literal(mine.GuildName), TextStyles.Title, "guild name").Grow(),
                },
                Text(InfoText(mine.GuildMaster, mine.CurrentMemberCount, mine.GuildLv), TextStyles.Body, "guild info"),
                gauge,
                Text($"{Words(TextUnit.defaults.guildExp)} ({mine.GuildExp}/{high})", TextStyles.Quiet),
                Text($"{Words(TextUnit.defaults.nowAccess)} {mine.OnlineCount}", TextStyles.Quiet),
            }
        );
    }

    private void MyGuildTab()
    {
        var mine = MyGuildData.current;
        // The position check comes before the guild check, so a player who has not come far enough
        // sees this note whatever the guild record says.
        if (BasicData.UserPosition < GuildFounding.SearchPosition)
        {
            Note(TextUnit.defaults.joinGuildNoti);
            return;
        }
        if (!mine.HasGuild)
        {
            Note(TextUnit.defaults.noJoinGuild);
            return;
        }
        rows.Add(Card(mine));
        // The master gets an editable notice; other members get it as plain text with the button
        // to leave. The master has no leave button on this tab.
        if (mine.Master)
        {
            var notice = Input("", 100, t => typedNotice = t, "guild notice input");
            // An empty typedNotice counts as nothing typed, so the field takes the guild's notice.
            // With "Hi" stored and nothing typed, both the field and typedNotice become "Hi"; on
            // later redraws typedNotice is no longer empty and the master's edits stand.
            if (typedNotice.Length == 0 && notice.Text != mine.GuildNoti)
                notice.Text = typedNotice = mine.GuildNoti;
            rows.Add(
                Panel(
                    new Row(gap: Space.M)
                    {
                        notice.Grow(),
                        new TextButton(Words(TextUnit.defaults.changeNoti), Tone.Primary, ChangeNotiBtnClicked)
                            .Named("guild notice change")
                            .Aligned(Align.Center),
                    }
                )
            );
        }
        else
            rows.Add(
                Panel(
                    new Column(gap: Space.S)
                    {
                        Text(Literal(mine.GuildNoti), TextStyles.Body, "guild notice"),
                        new TextButton(Words(TextUnit.defaults.exitGuild), Tone.Danger, ExitBtnClicked).Named(
                            "guild leave"
                        ),
                    }
                )
            );
        foreach (var member in mine.GuildMembers)
            rows.Add(MemberRow(member, manage: false));
    }

    /// <summary>A member: the master's crown, the name, the contribution, and online or how long away.</summary>
    private Widget MemberRow(GuildMember member, bool manage)
    {
        var online = member.nowAccess;
        // The clamp covers a last access time ahead of the current time: a member stamped 5
        // seconds in the future counts as 0 seconds away, not -5.
        var away = NumberFormat.secToStringShort(Math.Max(0, TimeStamp.value - member.LastAccessTime));
        // The master's icon wins over the online and offline ones, so the text at the right end is
        // what tells whether a master is online.
        var row = new Row(gap: Space.M) { new Image(
                Art.Icon(
                    member.isMaster ? "guild-master"
                    : online ? "guild-online"
                    : "guild-offline"
                )
            ).Sized(SmallIcon, SmallIcon).Aligned(Align.Center), new Column(gap: Space.XS) { Text(Literal(member.UserName), TextStyles.Body), Text($"{Words(TextUnit.defaults.guildExp)} : {member.Exp}", TextStyles.Quiet) }.Grow(), Text(online ? Words(TextUnit.defaults.nowAccess) : away, TextStyles.Quiet).Aligned(Align.Center) };
        // The player's own row gets no buttons, so a master cannot kick themselves or pass the
        // guild to themselves from here. The test goes by user id, not by name.
        if (manage && member.UserId != GameData.userIdentifier)
        {
            row.Add(
                new TextButton(Words(TextUnit.defaults.kickMember), Tone.Danger, () => KickBtnClicked(member))
                    .Named("guild kick " + member.UserName)
                    .Aligned(Align.Center)
            );
            row.Add(
                new TextButton(Words(TextUnit.defaults.setGuildManager), Tone.Plain, () => PassMasterBtnClicked(member))
                    .Named("guild pass " + member.UserName)
                    .Aligned(Align.Center)
            );
        }
        return Panel(row).Named("guild member " + member.UserName);
    }

    private void FindTab()
    {
        if (BasicData.UserPosition < GuildFounding.SearchPosition)
        {
            Note(TextUnit.defaults.joinGuildNoti);
            return;
        }
        // Typing only updates typedSearch. The guilds below come from found, so they do not narrow
        // as the player types.
        rows.Add(
            Panel(
                new Row(gap: Space.M)
                {
                    Input(typedSearch, 20, t => typedSearch = t, "guild search input").Grow(),
                    new IconButton(Art.Icon("guild-findGuild"), Tone.Primary, SearchBtnClicked)
                        .Named("guild search")
                        .Aligned(Align.Center),
                }
            )
        );
        // Guilds open to all and guilds that need approval share one handler; FreeJoin changes
        // only the button's words here, and the handler gets the whole guild to tell them apart.
        foreach (var guild in found)
            rows.Add(
                Panel(
                    new Row(gap: Space.M)
                    {
                        new Image(Art.Icon("guild")).Sized(IconSize, IconSize).Aligned(Align.Center),
                        new Column(gap: Space.XS)
                        {
                            Text($"{Literal(guild.GuildName)} {CompanionTexts.Level(guild.GuildLv)}", TextStyles.Body),
                            Text($"({guild.GuildMemberCount} / {MyGuildData.MaxMembers})", TextStyles.Quiet),
                            Text(Literal(guild.GuildDescription), TextStyles.Quiet),
                        }.Grow(),
                        new TextButton(
                            Words(guild.FreeJoin ? TextUnit.defaults.joinGuild : TextUnit.defaults.applyGuild),
                            Tone.Confirm,
                            () => JoinBtnClicked(guild)
                        )
                            .Named("guild join " + guild.GuildName)
                            .Aligned(Align.Center),
                    }
                )
            );
    }

    private void ManageTab()
    {
        var mine = MyGuildData.current;
        // The order of these checks decides what is shown. A master gets the management view
        // whatever their position. A plain member below FoundPosition sees the note about
        // founding, and one past it is told they already have a guild. Only a player past it
        // without a guild reaches the form.
        if (mine is { HasGuild: true, Master: true })
        {
            ManageView(mine);
            return;
        }
        if (BasicData.UserPosition < GuildFounding.FoundPosition)
        {
            Note(TextUnit.defaults.guildMakeNoti);
            return;
        }
        if (mine.HasGuild)
        {
            Note(TextUnit.defaults.alreadyHasGuild);
            return;
        }
        // The choice lives in byApproval, because these toggles are made anew on each redraw. Only
        // a toggle that turns on decides the value; one that turns off leaves it alone. Going from
        // free to approval therefore ends with true, whichever of the two callbacks runs first.
        var choice = new ToggleGroup();
        var free = choice.Add(
            new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => byApproval = !on && byApproval)
            {
                Text(Words(TextUnit.defaults.freeApplyGuild), CenterStyle).Padded(Space.S),
            }.Named("guild make free")
        );
        var approval = choice.Add(
            new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => byApproval = on || byApproval)
            {
                Text(Words(TextUnit.defaults.applyGuild), CenterStyle).Padded(Space.S),
            }.Named("guild make approval")
        );
        free.Changed = on =>
        {
            if (on)
                byApproval = false;
        };
        approval.Changed = on =>
        {
            if (on)
                byApproval = true;
        };
        (byApproval ? approval : free).Show(true);
        var make = new TextButton(
            $"{Words(TextUnit.defaults.makeGuild)} ({GuildFounding.Cost})",
            Tone.Confirm,
            MakeBtnClicked
        ).Named("guild make");
        // Kept so that the button can be reached after this method returns; it is valid only until
        // the next Rebuild.
        makeButton = make;
        rows.Add(
            Panel(
                new Column(gap: Space.S)
                {
                    Text(Words(TextUnit.defaults.guildName), TextStyles.Body),
                    Input(typedName, 20, t => typedName = t, "guild make name"),
                    Text(Words(TextUnit.defaults.guildIntro), TextStyles.Body),
                    Input(typedDescription, 100, t => typedDescription = t, "guild make description"),
                    new Row(gap: Space.S) { free.Grow(), approval.Grow() },
                    new Row(gap: Space.S)
                    {
                        new Image(RewardArt.Of(CurrencyType.gem_enhance_infinity))
                            .Sized(SmallIcon, SmallIcon)
                            .Aligned(Align.Center),
                        make.Grow(),
                    },
                }
            )
        );
    }

    /// <summary>The master's view: the card, the applicants, the description and join type, and the members.</summary>
    private void ManageView(MyGuildData mine)
    {
        rows.Add(Card(mine));
        // The heading counts the applicants in waiting and carries a badge only when there is at
        // least one; with none it still shows (0).
        rows.Add(
            Text($"{Words(TextUnit.defaults.guildManageApply)} ({waiting.Count})", TextStyles.Title)
                .Named("guild applicants")
                .With(label =>
                {
                    if (waiting.Count > 0)
                        label.Add(new Badge());
                })
        );
        foreach (var wait in waiting)
            rows.Add(
                Panel(
                    new Row(gap: Space.M)
                    {
                        Text(Literal(wait.UserName), TextStyles.Body).Grow().Aligned(Align.Center),
                        new TextButton(Words(TextUnit.defaults.approval), Tone.Confirm, () => AcceptBtnClicked(wait))
                            .Named("guild accept " + wait.UserName)
                            .Aligned(Align.Center),
                        new TextButton(Words(TextUnit.defaults.reject), Tone.Danger, () => RejectBtnClicked(wait))
                            .Named("guild reject " + wait.UserName)
                            .Aligned(Align.Center),
                    }
                )
            );
        // editedFree has three states: null means the master has not chosen, so the guild's own
        // setting is shown. Once set it wins: with isFreeJoin true and editedFree false, the
        // approval toggle is selected, so a redraw does not undo an unsent choice.
        var choice = new ToggleGroup();
        var free = choice.Add(new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
            {
                if (on)
                    editedFree = true;
            }) { Text(Words(TextUnit.defaults.freeApplyGuild), CenterStyle).Padded(Space.S) }.Named("guild type free"));
        // As with the free toggle, only turning on writes the choice; the toggle that turns off
        // must not overwrite it.
        var approval = choice.Add(new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
            {
                if (on)
                    editedFree = false;
            }) { Text(Words(TextUnit.defaults.applyGuild), CenterStyle).Padded(Space.S) }.Named("guild type approval"));
        ((editedFree ?? mine.isFreeJoin) ? free : approval).Show(true);
        var description = Input("", 100, t => editedDescription = t, "guild description input");
        // Null, not empty, marks an untouched description here. A master who deletes the whole
        // text leaves "", which is not null, so the next redraw does not put the stored
        // description back.
        if (editedDescription is null && description.Text != mine.GuildDescription)
            description.Text = mine.GuildDescription;
        rows.Add(
            Panel(
                new Column(gap: Space.S)
                {
                    Text(Words(TextUnit.defaults.guildIntro), TextStyles.Body),
                    description,
                    new Row(gap: Space.S) { free.Grow(), approval.Grow() },
                    new TextButton(Words(TextUnit.defaults.changeNoti), Tone.Primary, DescriptionBtnClicked).Named(
                        "guild description change"
                    ),
                }
            )
        );
        // The same rows as on the myGuild tab, but manage adds the buttons to kick a member or
        // hand over the guild.
        foreach (var member in mine.GuildMembers)
            rows.Add(MemberRow(member, manage: true));
        // Only a master alone may break the guild up.
        if (mine.CurrentMemberCount < 2)
            rows.Add(
                new TextButton(Words(TextUnit.defaults.guildDestroy), Tone.Danger, DestroyBtnClicked).Named(
                    "guild destroy"
                )
            );
    }

    private void BuffTab()
    {
        var buffs = GuildBuffData.current;
        // There is no return after this note: a player without a guild still sees the slots,
        // levels and prices, and the level-up buttons are disabled further down.
        if (!MyGuildData.current.HasGuild)
            Note(TextUnit.defaults.noJoinGuild);
        var coins = buffs.currentCoin();
        var slots = new ToggleGroup();
        var slotRow = new Row(gap: Space.S)
        {
            new Image(Art.Icon("guild-coin")).Sized(SmallIcon, SmallIcon).Aligned(Align.Center),
            Text(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyles.Title, "guild coins")
                .Grow()
                .Aligned(Align.Center),
        };
        for (var slot = 0; slot < GuildBuffData.SlotCount; slot++)
        {
            // A for loop has one variable for all its rounds, so a callback that captured slot
            // would see its final value, SlotCount, whichever toggle was pressed. The copy gives
            // each toggle its own number.
            var number = slot;
            // Slots count from 0 in the data and from 1 on screen, so the toggle marked 1 calls
            // ChangeSlot(0). The check on "on" keeps the toggle being left from asking for its own
            // slot again.
            var toggle = slots.Add(new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
                {
                    if (on)
                        buffs.ChangeSlot(number);
                }) { Text((number + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), CenterStyle).Padded(Space.S) }.Named("guild slot " + (number + 1)));
            toggle.Show(number == buffs.CurrentSlot);
            slotRow.Add(toggle.Wide(84));
        }
        rows.Add(Panel(slotRow));
        foreach (var buff in Enum.GetValues<SkinPetBuff>())
        {
            var lv = buffs.GetBuffLv(buff);
            // A value of 0 selects the buff's text without a figure below; other values are passed
            // to the text that includes one.
            var value = buffs.GetBuffValue(buff);
            // At or above the top level the button reads MAX and no price is worked out, so
            // LvUpCost is called only for levels below the top.
            var top = lv >= buffs.TopLv(buff);
            // The price stands beside the coin it is paid in, so that it never reads as a level.
            Button up = top
                ? new TextButton(TextUnit.GetText(StringFileName.defaults, "MAX"), Tone.Plain, () => { })
                : new Button(ToneLooks.Of(Tone.Confirm))
                {
                    new Row(gap: Space.XS)
                    {
                        new Label(Words(TextUnit.defaults.lvUp), TextStyles.Button with { Size = 26 }).Aligned(
                            Align.Center
                        ),
                        new Image(Art.Icon("guild-coin")).Sized(28, 28).Aligned(Align.Center),
                        new Label(
                            buffs.LvUpCost(lv).ToString(System.Globalization.CultureInfo.InvariantCulture),
                            TextStyles.Gauge
                        ).Aligned(Align.Center),
                    }.Padded(new Spacing(Space.M, Space.S)),
                };
            up.Named("guild buff " + buff);
            // Set after construction because the handler is given the button itself. It also
            // replaces the empty action the MAX button was made with, so the Enabled line below is
            // what holds that one back.
            up.Clicked = () => BuffLvUpClicked(buff, up);
            // Needs both a level left to gain and a guild. The coin balance plays no part in this,
            // so a button can be enabled at a price above the coins shown.
            up.Enabled = !top && MyGuildData.current.HasGuild;
            rows.Add(
                Panel(
                    new Row(gap: Space.M)
                    {
                        new Image(Art.Icon("guild-buff-" + buff)).Sized(IconSize, IconSize).Aligned(Align.Center),
                        // The level stands under the name, so that a long name in a narrow script keeps its
                        // words whole beside the button.
                        new Column(gap: Space.XS)
                        {
                            Text(
                                $"{TextUnit.GetText(StringFileName.buffName, buff)} {CompanionTexts.Level(lv)}",
                                TextStyles.Body
                            ),
                            Text(
                                value == 0
                                    ? TextUnit.GetText(StringFileName.itemOption, buff)
                                    : TextUnit.GetText(StringFileName.itemOptionValue, buff, value),
                                TextStyles.Quiet
                            ),
                        }.Grow(),
                        up.Aligned(Align.Center),
                    }
                )
            );
        }
        rows.Add(
            new TextButton(Words(TextUnit.defaults.resetAllBuff), Tone.Danger, ResetAllBtnClicked).Named(
                "guild buff reset"
            )
        );
    }
}
