using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Saves made by playing, for the torture to start from: the plain player's minutes, and a late one that also holds
/// what a long career brings to every part of the save, each through the stores' own operations.
/// </summary>
internal static class FullSave
{
    /// <summary>
    /// The categories of the companions, the modes, the social side and the missions, which a late save holds and a
    /// kill or a damaged copy must not lose.
    /// </summary>
    public static readonly string[] Aimed =
    [
        "petData",
        HeroSkinData.category,
        "charm",
        "charmData",
        "skinpetbuff",
        "collection",
        "pvpData",
        "rankingData",
        "summonData",
        "guildMission",
        "chatIgnore",
        "missionData",
        "dailymission",
        "battlePass",
        "dungeonData",
        "guildBuff_",
        "stageChest",
        "RandStore",
        "shopData",
        "adbox",
        "gchD",
        "dailyRewardData",
        "timeMissionData",
    ];

    /// <summary>
    /// What <see cref="Make"/> put into the new categories, read from the running game: a load, a kill or a damaged
    /// copy that loses one of them has lost progress. Each holds through play, which only adds to it.
    /// </summary>
    public static readonly (string Name, Func<bool> Holds)[] Planted =
    [
        ("every pet", () => Enum.GetValues<Pet>().All(pet => PetData.current.getPetData(pet).pieceCount > 0)),
        ("the worn pet", () => PetData.current.EquipedPet == nameof(Pet.salamander)),
        ("the skin's pieces", () =>
            HeroSkinData.current.Records.Any(skin => skin.skin == HeroSkin.Hunter && skin.pieceCount >= 400)
        ),
        ("the worn charm", () => CharmData.current.CheckEquiped(Charm.Ginseng)),
        ("the ignored player", () => ChatIgnoreData.current.CheckId("heckler-id")),
        ("the stars of the pass", () => BattlePassData.CurrentStarCount >= 12),
        ("the arena's position", () => BasicData.UserPosition >= GuildFounding.FoundPosition),
        ("the fourth difficulty", () => BasicData.maxDificulty >= 3),
        ("the summoner's gems", () => CurrencyData.current.SummonGem >= 3),
        ("the summon currency", () => CurrencyData.current.SummonCurrency >= 50),
        ("the nickname", () => GameData.UserName != ""),
    ];

    /// <summary>The planted facts that the running game does not hold.</summary>
    public static List<string> Lost() => [.. Planted.Where(fact => !fact.Holds()).Select(fact => fact.Name)];

    /// <summary>The plain player's minutes from a new game, on the server at that address or the shared one.</summary>
    public static Dictionary<string, byte[]> Played(int minutes, string? serverUrl = null)
    {
        using var game = TestGame.Launch(serverUrl: serverUrl);
        Play(game, minutes);
        game.Quit();
        return SaveDamage.ReadCopies(game.DataFolder);
    }

    /// <summary>Forty minutes of play, and then what hours more would have brought to every category.</summary>
    public static Dictionary<string, byte[]> Make(string? serverUrl = null)
    {
        using var game = TestGame.Launch(serverUrl: serverUrl);
        Play(game, 40);
        BasicData.maxDificulty = 1;
        for (var kill = 0; kill < 150; kill++)
            foreach (var item in ItemGetControl.current.MakeDropItems(EnemyType.elite, 1))
                if (!ItemSavedData.current.InventoryFull)
                    ItemSavedData.current.addNewItem(item);
        CurrencyData.current.AddCurrency(5000, CurrencyType.fairystone);
        CurrencyData.current.AddCurrency(200, CurrencyType.gem_enhance_weapon);
        CurrencyData.current.AddCurrency(200, CurrencyType.unbroken_shield);
        // Skins from boxes, one with the pieces and stones of several levels.
        HeroSkinData.current.AddSkinPiece(HeroSkin.Hunter, 400);
        HeroSkinData.current.AddSkinPiece(HeroSkin.Valkyrie, 3);
        CurrencyData.current.AddCurrency(1000, CurrencyType.skinStone);
        // Every pet, one worn, and a few charms, one worn.
        foreach (var pet in Enum.GetValues<Pet>())
            PetData.current.AddPetPiece(pet, 2);
        PetData.current.EquipPet(PetData.current.getPetData(Pet.salamander));
        foreach (var charm in new[] { Charm.Ginseng, Charm.IdeaRing, Charm.LuxuryWatch })
            CharmStaticData.current.AddCardCount(charm, 3);
        // The player's own may fill every position by now: the planted one takes the first.
        if (!CharmData.current.EquipCharm(Charm.Ginseng))
        {
            CharmData.current.UnEquipCharm(Enum.GetValues<Charm>().First(CharmData.current.CheckEquiped));
            CharmData.current.EquipCharm(Charm.Ginseng);
        }
        // The position at which the arena and the guilds open, and the fourth difficulty, where the summoner does.
        BasicData.UserPosition = GuildFounding.FoundPosition;
        (BasicData.maxDificulty, BasicData.currentDificulty) = (3, 3);
        // A match's ticket, boss tickets bought, the summoner's gems and currency, a guild mission's count, a player ignored in the chat,
        // and stars of the pass.
        PvPData.current.UsePvpTicket();
        CurrencyData.current.AddBossTicket(3);
        CurrencyData.current.AddCurrency(3, CurrencyType.summonGem);
        CurrencyData.current.AddCurrency(50, CurrencyType.summonCurrency);
        GuildMissionData.current.AddValue(GuildMissionKind.enemyKill, 5);
        ChatIgnoreData.current.AddUser("Heckler", "heckler-id");
        for (var star = 0; star < 12; star++)
            BattlePassData.AddStar();
        // A nickname, which the ranking, the guilds and the chat ask for.
        NicknameInputControl.current.Show(null);
        NicknameInputControl.current.CheckSlang("Late" + game.App.GetHashCode() % 10000);
        NicknameInputControl.current.EnterBtnClicked();
        for (var look = 0; look < 20; look++)
        {
            if (game.Dialog is not null)
                game.Confirm();
            game.Play(0.5);
        }
        if (GameData.UserName == "")
            throw new InvalidOperationException("The late save did not take its nickname.");
        if (Lost() is [_, ..] missing)
            throw new InvalidOperationException($"The late save did not take {string.Join(", ", missing)}.");
        game.Quit();
        var files = SaveDamage.ReadCopies(game.DataFolder);
        if (Aimed.Where(name => !Categories(files).ContainsKey(name)).ToList() is [_, ..] lacking)
            throw new InvalidOperationException($"The late save lacks {string.Join(", ", lacking)}.");
        return files;
    }

    private static void Play(TestGame game, int minutes)
    {
        game.StartPlaying();
        var player = new PlainPlayer();
        for (var look = 0; look < minutes * 12; look++)
        {
            game.Play(5);
            player.Act(game);
        }
    }

    /// <summary>The categories of the save's file copy, or none when it does not read.</summary>
    public static Dictionary<string, JSONNode> Categories(Dictionary<string, byte[]> files)
    {
        if (
            !files.TryGetValue(SaveFiles.FileName, out var bytes)
            || !SaveFiles.TryDecipher(
                System.Text.Encoding.UTF8.GetString(bytes).Trim(),
                CipherDefaults.AesKey,
                out var text,
                out _
            )
            || !SaveStore.TryRead(text, out var categories, out _)
        )
            return [];
        return categories.ToDictionary(entry => entry.Key, entry => entry.Value);
    }
}
