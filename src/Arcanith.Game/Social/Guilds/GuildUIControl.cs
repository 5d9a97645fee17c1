namespace Arcanith.Game;

/// <summary>
/// The guild window, opened from the side menu: the player's guild and its members, finding and joining a guild,
/// founding or running one, and the guild buffs. Each tab asks the server when it opens and
/// redraws from the guild record whenever that changes; other players' words are shown as they wrote them.
/// </summary>
public sealed partial class GuildUIControl : UIPanelBack
{
    public enum Tab
    {
        myGuild,
        findGuild,
        manageGuild,
        guildBuff,
    }

    private IReadOnlyList<SearchGuildObject> found = [];
    private IReadOnlyList<GuildJoinApplyWait> waiting = [];
    private Badge? menuBadge;
    private string typedNotice = "";
    private string typedSearch = "";
    private string typedName = "";
    private string typedDescription = "";
    private bool byApproval;
    private ShakeTween shake = null!;

    /// <summary>What the management view's description and join type are being changed to.</summary>
    private string? editedDescription;
    private bool? editedFree;

    public static GuildUIControl current => Scene.Active.Get<GuildUIControl>();

    public Tab Shown { get; private set; } = Tab.myGuild;

    protected override void Awake()
    {
        Node.Add(Layout());
        shake = Node.Attach(new ShakeTween());
        PanelWindow.Animate(this, window);
        base.Awake();
        MyGuildData.current.Changed += Redraw;
        GuildBuffData.current.Changed += Redraw;
        Localize.LocalChangeEvent += Redraw;
        Guild.current.GuildFetched += AskApplicants;
        menuBadge = SideMenuNeighbours
            .Hooks.Find()
            ?.AddEntry(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.guild), Art.Icon("guild"), () =>
                Show(true)
            );
    }

    /// <summary>The master hears of players waiting to join wherever the guild is fetched, not only in the tab.</summary>
    private void AskApplicants()
    {
        // Behind the play, without the loading cover: the player did not ask for it.
        if (MyGuildData.current is { HasGuild: true, Master: true } mine)
            Guild.current.GetJoinWaitingList(
                mine.GuildId,
                list =>
                {
                    Waiting(list);
                    Redraw();
                },
                loading: false
            );
        else
            Waiting([]);
    }

    /// <summary>The applicants as the server listed them last, and the dots of the menu's entry and the tab.</summary>
    private void Waiting(IReadOnlyList<GuildJoinApplyWait> list)
    {
        waiting = list;
        var shown = list.Count > 0 && MyGuildData.current is { HasGuild: true, Master: true };
        manageBadge.Active = shown;
        if (menuBadge is not null && menuBadge.Active != shown)
        {
            menuBadge.Active = shown;
            SideMenuNeighbours.Hooks.Menu.CheckBadge();
        }
    }

    /// <summary>Whether the menu's guild entry shows its dot.</summary>
    public bool Badge => menuBadge?.Active ?? false;

    public void Show(bool On)
    {
        if (!On)
        {
            HideUI();
            return;
        }
        ShowUIDrillDown();
        Opened(Shown);
    }

    /// <summary>Opens the window on a tab, as a tap on that tab would.</summary>
    public void ShowTab(Tab tab)
    {
        if (!NowThisPanelShow)
            Show(true);
        tabs.Toggles[(int)tab].Set(true);
    }

    private void Toggled(Tab tab, bool on)
    {
        if (!on)
            return;
        Shown = tab;
        Opened(tab);
    }

    /// <summary>A tab that opens fetches what it shows; it draws at once and again when the answer comes.</summary>
    private void Opened(Tab tab)
    {
        var position = BasicData.UserPosition;
        switch (tab)
        {
            case Tab.myGuild when position >= GuildFounding.SearchPosition:
                Guild.current.GetMyGuildData(Redraw);
                break;
            case Tab.findGuild when position >= GuildFounding.SearchPosition:
                Guild.current.GetRandomGuildList(list =>
                {
                    found = list;
                    Redraw();
                });
                break;
            case Tab.manageGuild when MyGuildData.current is { HasGuild: true, Master: true } mine:
                editedDescription = null;
                editedFree = null;
                FetchWaiting(mine.GuildId);
                break;
        }
        Rebuild();
    }

    private void FetchWaiting(string guildId) => Guild.current.GetJoinWaitingList(guildId, list =>
        {
            Waiting(list);
            Redraw();
        });

    private bool stale;

    /// <summary>Drawn again at the next frame, so that a pressed button is not pulled away under the press.</summary>
    private void Redraw() => stale = true;

    protected override void Update()
    {
        base.Update();
        if (stale)
            Rebuild();
    }

    private static string Words(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private static string Words(TextUnit.defaults key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);

    private static void Ask(string text, Action yes) => PopUp.Show(null, text, TextUnit.Yes, yes, TextUnit.No, null);

    private static void Toast(string text) => UIToastMessage.ShowMessage(text);

    /// <summary>Another player's words, drawn as written: no tag of theirs opens.</summary>
    private static string Literal(string text) => ChatText.Escape(text);

    /// <summary>The three lines under a guild's name: its master, its members and its level.</summary>
    public static string InfoText(string master, int members, int lv) =>
        $"{Words(TextUnit.defaults.guildMaster)} : {Literal(master)}\n"
        + $"{Words(TextUnit.defaults.memberCount)} : ({members} / {MyGuildData.MaxMembers})\n"
        + $"{Words(TextUnit.defaults.guildLv)} : {lv}";

    private void SearchBtnClicked() => Guild.current.Search(typedSearch, list =>
        {
            found = list;
            Redraw();
        });

    private void JoinBtnClicked(SearchGuildObject guild)
    {
        switch (GuildFounding.CanJoin())
        {
            case GuildRefusal.needNickname:
                PopUp.Show(null, Words(TextUnit.defaults.needNickname), TextUnit.OK);
                return;
            case GuildRefusal.alreadyHasGuild:
                Toast(Words(TextUnit.defaults.alreadyHasGuild));
                return;
            case GuildRefusal.position:
                return;
        }
        Guild.current.JoinGuild(
            guild.GuildId,
            () => PopUp.Show(null, Words(TextUnit.defaults.guildJoinMessage, Literal(guild.GuildName)), TextUnit.OK),
            () => PopUp.Show(null, Words(TextUnit.defaults.applyGuildMessage, Literal(guild.GuildName)), TextUnit.OK),
            () => ShowTab(Tab.myGuild)
        );
    }

    private void MakeBtnClicked()
    {
        switch (GuildFounding.Found(typedName, typedDescription, byApproval, _ => ShowTab(Tab.manageGuild)))
        {
            case GuildRefusal.none:
                return;
            case GuildRefusal.needNickname:
                PopUp.Show(null, Words(TextUnit.defaults.needNickname), TextUnit.OK);
                break;
            case GuildRefusal.hasSlang:
                Toast(Words(TextUnit.defaults.hasSlang));
                break;
        }
        if (makeButton is not null)
            shake.ShakeObject(makeButton, 0.3f, 3);
    }

    private void ChangeNotiBtnClicked()
    {
        var mine = MyGuildData.current;
        if (!mine.Master)
            return;
        if (TextFilter.hasSlang(GuildFounding.Strip(typedNotice)))
        {
            Toast(Words(TextUnit.defaults.hasSlang));
            return;
        }
        Guild.current.SetNotice(mine.GuildId, typedNotice);
    }

    private void ExitBtnClicked()
    {
        var mine = MyGuildData.current;
        Ask(
            Words(TextUnit.defaults.goOutGuildAsk, Literal(mine.GuildName), NumberFormat.secToStringShort(86_400)),
            () => Guild.current.LeaveGuild(Redraw)
        );
    }

    private void KickBtnClicked(GuildMember member) =>
        Ask(Words(TextUnit.defaults.kickMemberNoti, Literal(member.UserName)), () =>
            Guild.current.KickMember(member.UserId, () => Guild.current.GetMyGuildData(Redraw))
        );

    private void PassMasterBtnClicked(GuildMember member) =>
        Ask(Words(TextUnit.defaults.setGuildManagerNoti, Literal(member.UserName)), () =>
            Guild.current.PassGuildMaster(MyGuildData.current.GuildId, member.UserId, () =>
                Guild.current.GetMyGuildData(Redraw)
            )
        );

    private void AcceptBtnClicked(GuildJoinApplyWait wait) =>
        Ask(Words(TextUnit.defaults.guildJoinApprovalCheck, Literal(wait.UserName)), () =>
            Guild.current.JoinApproval(MyGuildData.current.GuildId, wait.UserId, () =>
            {
                FetchWaiting(MyGuildData.current.GuildId);
                Guild.current.GetMyGuildData(Redraw);
            })
        );

    private void RejectBtnClicked(GuildJoinApplyWait wait) =>
        Ask(Words(TextUnit.defaults.guildJoinRejectCheck, Literal(wait.UserName)), () =>
            Guild.current.JoinDeny(MyGuildData.current.GuildId, wait.UserId, () =>
                FetchWaiting(MyGuildData.current.GuildId)
            )
        );

    private void DescriptionBtnClicked()
    {
        var description = editedDescription ?? MyGuildData.current.GuildDescription;
        Ask(Words(TextUnit.defaults.changeGuildDescriptionNoti, Literal(description)), () =>
        {
            Guild.current.ModifyDescription(MyGuildData.current.GuildId, description);
            Guild.current.ModJoinType(
                MyGuildData.current.GuildId,
                editedFree ?? MyGuildData.current.isFreeJoin ? WebKeys._free : WebKeys._approval
            );
            Guild.current.GetMyGuildData(Redraw);
        });
    }

    private void DestroyBtnClicked()
    {
        var mine = MyGuildData.current;
        Ask(
            Words(TextUnit.defaults.destroyGuildNoti, Literal(mine.GuildName), NumberFormat.secToStringShort(86_400)),
            () => Guild.current.Breakup(mine.GuildId, Redraw)
        );
    }

    private void BuffLvUpClicked(SkinPetBuff buff, Widget button)
    {
        if (!GuildBuffData.current.LvUp(buff))
            shake.ShakeObject(button, 0.3f, 8);
    }

    private void ResetAllBtnClicked() =>
        Ask(Words(TextUnit.defaults.resetAllBuff), () => GuildBuffData.current.ResetCurrentSlot());
}
