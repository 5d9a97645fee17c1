/*
 * Stages moments of the battle and saves each as a PNG, so that short-lived effects can be looked
 * over as stills. Paint runs the groups in turn, and each launches its own games, mostly through
 * Fight, which hands back a running battle whose fighters have too many hit points to fall. A
 * group then sets off its effect through the game's static "current" objects, plays on for a
 * measured time and calls Save. Those objects are shared state, so they are read only after the
 * launch of the game they are meant for.
 */
namespace Arcanith.Dev;

/// <summary>
/// The battle's effects at their moments, in the real game: the four status effects on both fighters, the drops of
/// every grade on the ground, the damage numbers of every kind, a boss's entrance and death, and the enhancement and
/// evolution shows over the main screen.
/// </summary>
internal static class EffectScreens
{
    private const int Width = 540;
    private const int Height = 960;

    public static void Paint(string folder)
    {
        Directory.CreateDirectory(folder);
        States(folder);
        Drops(folder);
        Numbers(folder);
        Boss(folder);
        Enhancement(folder);
        Console.WriteLine($"effects: {folder}");
    }

    /// <summary>A fight on floor 12 against an enemy that does not fall, the hero unhurt by it.</summary>
    private static TestGame Fight(int floor = 12, int round = 3)
    {
        // A player who has heard the guide out, whose talk box would cover the fight.
        var game = TestGame.Launch(Saves.With((ChairmanControl.category, "tutorialnum", "8")));
        // The floor and the enemy's hit points are settled before play starts, the round only once
        // it has started. The wait below then checks the round as well as the attack, so that a
        // fight of another round does not end it.
        BasicData.currentStage = floor;
        var dev = GameControl.current;
        dev.isDevMode = true;
        dev.setEnemyHP = true;
        dev.enemyHP = 1_000_000_000;
        game.StartPlaying();
        HeroControl.current.smallStage = round;
        game.App.Display.Resize(Width, Height);
        game.PlayUntil(
            () => HeroControl.current.nowAttakCoroutine && HeroControl.current.smallStage == round,
            withinSeconds: 120
        );
        var hero = HeroControl.current.heroStatus;
        // Both values are raised, the maximum and what is left of it, so the hero stands at full
        // health. This comes after the wait, when the fight is already under way.
        hero.hp = 1_000_000_000;
        hero.currentHp = hero.hp;
        return game;
    }

    private static void Save(TestGame game, string folder, string name)
    {
        // One more step lets changes made since the last Play, such as moved nodes, reach the
        // picture. It also adds a frame to the time between two saved moments.
        game.Step();
        game.App.Display.SavePng(Path.Combine(folder, $"effect-{name}.png"));
    }

    private static void States(string folder)
    {
        foreach (
            var state in new[]
            {
                CharacterStateData.state.blind,
                CharacterStateData.state.paralysis,
                CharacterStateData.state.frozen,
                CharacterStateData.state.bleed,
            }
        )
        {
            // A fresh game for each state keeps one effect from showing in the pictures of the
            // next. The two pictures are taken about 0.4 and 1.3 seconds after the state is set.
            using var game = Fight();
            HeroControl.current.heroStatus.state = state;
            EnemyStatus.current.state = state;
            game.Play(0.4);
            Save(game, folder, $"state-{state}-a");
            game.Play(0.9);
            Save(game, folder, $"state-{state}-b");
            // Floor 30 at round 10 brings a boss, to show the effect on a larger figure. The first
            // game stays open until the iteration ends, so EnemyStatus.current is read again
            // below, after this launch.
            using var boss = Fight(floor: 30, round: 10);
            boss.Play(5.5);
            EnemyStatus.current.state = state;
            boss.Play(0.9);
            Save(boss, folder, $"state-{state}-boss");
        }
    }

    private static void Drops(string folder)
    {
        using var game = Fight();
        TutorialData.Complete = true;
        var drops = new List<ItemContainer>();
        foreach (var grade in Enum.GetValues<Items.Grade>())
            drops.Add(Drawn(grade));
        // The enemy is cleared away first, because the drops are laid out where it stood.
        EnemyControl.current.DeactiveEnemy();
        ItemDropObjectPool.current.ItemDrop(drops);
        game.Play(0.5);
        // Side by side, the grades in their order, where the enemy stood.
        var placed = ItemDropObjectPool.current.Node.Children.Where(node => node.Active && node.Name == "ItemDrop");
        foreach (var (node, i) in placed.Select((node, i) => (node, i)))
            node.Position = new Vector2(BattleField.HeroAttack.X + 20 + i * 76, 0);
        Save(game, folder, "drops-a");
        game.Play(0.7);
        Save(game, folder, "drops-b");
    }

    /// <summary>A drawn piece of equipment of this grade; epic and myth items, which come by rolls of their own, named.</summary>
    private static ItemContainer Drawn(Items.Grade grade)
    {
        // The comparison relies on the order of the enum: a grade from epic upward takes this
        // branch, and one that is not epic gets the first myth key.
        if (grade >= Items.Grade.epic)
        {
            var key = grade == Items.Grade.epic ? Enum.GetNames<Items.Epic>()[0] : Enum.GetNames<Items.Myth>()[0];
            return new ItemContainer
            {
                grade = grade,
                category = Items.Category.sword,
                itemKey = key,
            };
        }
        // One list serves all tries, so it must be emptied before each draw or older items would
        // pile up in it. The loop has no limit on its tries: the grade asked for must be one that
        // a boss's drops can yield as equipment, since essences and gems are passed over.
        var drawn = new List<ItemContainer>();
        while (true)
        {
            drawn.Clear();
            ItemGetControl.current.MakeDropItems(EnemyType.boss, 1, drawn);
            if (
                drawn.Find(item => item.grade == grade && !item.isEssence && item.category != Items.Category.gem) is
                { } found
            )
                return found;
        }
    }

    private static void Numbers(string folder)
    {
        using var game = Fight();
        var pool = DamageTextPool.current;
        foreach (var type in Enum.GetValues<DamageType>())
        {
            // Three numbers a row, placed by the enum's value. Type 4 lands in column 1 of row 1,
            // at (400, 400), and shows 1,728,444; the differing amounts help to tell the kinds
            // apart.
            var at = new Vector2(160 + (int)type % 3 * 240, 250 + (int)type / 3 * 150);
            pool.ShowDam(at, 1_284_000 + (int)type * 111_111, type);
        }
        game.Play(0.25);
        Save(game, folder, "numbers");
    }

    private static void Boss(string folder)
    {
        // Fight is not used here, since it returns only once the attack is running, and this
        // picture series has to begin at the warning.
        using (var game = TestGame.Launch(Saves.With((ChairmanControl.category, "tutorialnum", "8"))))
        {
            // The entrance as the player meets it: round 10 of a boss floor, from the warning on.
            BasicData.currentStage = 20;
            game.StartPlaying();
            HeroControl.current.smallStage = 10;
            game.App.Display.Resize(Width, Height);
            game.PlayUntil(() => BossShowEffect.current.BossAlert.Active, withinSeconds: 60);
            // Each time counts from the picture before, not from the start: the four fall at about
            // 0.5, 3.05, 3.15 and 3.65 seconds after the warning appears.
            foreach (var (seconds, name) in new[] { (0.5, "a"), (2.55, "b"), (0.1, "c"), (0.5, "d") })
            {
                game.Play(seconds);
                Save(game, folder, $"boss-entrance-{name}");
            }
        }
        using (var game = Fight(floor: 10, round: 10))
        {
            // Death is called for directly, as blows would take far too long against a billion hit
            // points. The pictures follow at about 0.1, 0.7, 2.05, 2.55 and 3.75 seconds.
            EnemyControl.current.Die();
            foreach (var (seconds, name) in new[] { (0.1, "a"), (0.6, "b"), (1.35, "c"), (0.5, "d"), (1.2, "e") })
            {
                game.Play(seconds);
                Save(game, folder, $"boss-death-{name}");
            }
        }
    }

    private static void Enhancement(string folder)
    {
        // Failure and destruction share the result "fail" and differ only in the painLoad flag, so
        // both rows are needed to see the two shows.
        foreach (
            var (result, painLoad, name) in new[]
            {
                (EnhanceEffect.EnhanceResult.success, false, "success"),
                (EnhanceEffect.EnhanceResult.fail, true, "failure"),
                (EnhanceEffect.EnhanceResult.fail, false, "destruction"),
                (EnhanceEffect.EnhanceResult.fail_unbroken, false, "shielded"),
            }
        )
        {
            using var game = Fight();
            // The first saved item lends its name and picture only. The grade, its colour and the
            // two attack values are fixed samples handed straight to the show, so the item itself
            // need not be legendary.
            var item = ItemSavedData.current.savedItemObjects[0];
            EnhanceEffect.current.Show(
                result,
                (int)Items.Grade.legend,
                ItemInfoControl.getEnhacneImage(item),
                1,
                GradeColors.Of(Items.Grade.legend),
                ItemNameControl.current.getItemName(item),
                ItemImageContainer.current.getItemImage(item),
                1200,
                1480,
                "Attack",
                painLoad
            );
            foreach (var (seconds, moment) in new[] { (1.6, "a"), (1.6, "b"), (0.5, "c"), (1.2, "d") })
            {
                game.Play(seconds);
                Save(game, folder, $"enhance-{name}-{moment}");
            }
        }
        using (var game = Fight())
        {
            var item = ItemSavedData.current.savedItemObjects[0];
            // The same picture stands for the item before and after, so only the names differ
            // between the two sides.
            var sprite = ItemImageContainer.current.getItemImage(item);
            MythItemEvolveEffectControl.current.Show("Epic Blade", sprite, "Myth Blade", sprite);
            foreach (var (seconds, moment) in new[] { (1.0, "a"), (0.7, "b"), (0.5, "c"), (1.2, "d") })
            {
                game.Play(seconds);
                Save(game, folder, $"evolve-{moment}");
            }
        }
    }
}
