/*
 * Checks that the creature and hero art is complete, distinct and really worn in the field.
 * Distinctness is judged on the SVG text itself: the drawings behind a figure are joined into one
 * string, and two equal strings fail the test with the names of both owners. Clip checks go
 * through the dressed figures, while the skin and creature tests also start a battle and read the
 * result from the running hero and enemy. A game is launched before rigs and figures are used.
 */
using System.Text.Json;

namespace Arcanith.Tests.Battle;

public sealed class FigureArtTests
{
    private static readonly string[] CreatureClips = ["idle", "attack", "hit", "death"];

    [Fact]
    public void Every_creature_is_a_drawing_of_its_own_with_its_clips_and_blow()
    {
        using var game = TestGame.Launch();
        var creatures = Bestiary.Monsters.Concat(Bestiary.Elites).Concat(Bestiary.Bosses).ToList();
        Assert.True(Bestiary.Monsters.Length >= 12 && Bestiary.Elites.Length >= 6, "twelve monsters and six elites");
        Assert.Equal(Enum.GetValues<Boss>().Length, Bestiary.Bosses.Length);
        foreach (var element in Enum.GetValues<EnemyElement>())
        {
            Assert.Contains(Bestiary.Monsters, creature => creature.Element == element);
            Assert.Contains(Bestiary.Elites, creature => creature.Element == element);
        }

        // Compares the art and not the rig names, so two rigs with different names but the same
        // part drawings fail here.
        AssertNoTwoAlike(creatures.Select(creature => (creature.Rig, Drawing(ArtOf(creature.Rig)))));
        foreach (var creature in creatures)
        {
            var figure = Rig.Get(creature.Rig).Dress();
            // Has is asked before the clips are indexed below, so a missing clip is reported with
            // its rig and name.
            Assert.All(CreatureClips, clip => Assert.True(figure.Has(clip), $"{creature.Rig} {clip}"));
            Assert.True(figure["idle"].Loop, creature.Rig);
            Assert.False(figure["death"].Loop, creature.Rig);
            // Exactly one hit event is allowed in the attack: none and two both fail.
            Assert.Single(figure["attack"].Events, name => name == "hit");
            Assert.All(figure.Clips, clip => Assert.Equal(clip.FrameCount, clip.Frames.Count));
        }
    }

    [Fact]
    public void Every_skin_and_weapon_looks_its_own_and_the_hero_has_every_clip()
    {
        using var game = TestGame.Launch();
        var rig = Rig.Get("hero");
        var skins = Enum.GetValues<HeroSkin>().Where(skin => skin != HeroSkin.Default).ToList();
        // A skin has to bring at least its own head, whatever other parts it replaces.
        Assert.All(skins, skin => Assert.Contains("head", HeroFigures.SkinParts(rig, skin).Keys));
        AssertNoTwoAlike(skins.Select(skin => (skin.ToString(), Drawing(HeroFigures.SkinParts(rig, skin).Values))));
        AssertNoTwoAlike(
            Enum.GetValues<WeaponImageKey>().Select(key => (key.ToString(), Svg(HeroFigures.WeaponArt(key))))
        );

        var hero = HeroFigures.Body(rig, HeroSkin.Angelic);
        // The attack clips are found by name, so a new animKey containing "Attack" falls under the
        // frame and event rules below without a change here.
        foreach (var name in Enum.GetNames<HeroControl.animKey>().Where(name => name.Contains("Attack")))
        {
            // Names starting with "Hammer" need seven frames, the other attacks five.
            Assert.Equal(name.StartsWith("Hammer") ? 7 : 5, hero[name].FrameCount);
            Assert.Single(hero[name].Events, @event => @event == "hit");
        }
        Assert.True(hero.Has("idle") && hero.Has("Run") && hero.Has("Die"));
        // The sequences are compared in order, so the weapon must have the same clip names as the
        // body and list them in the same order.
        Assert.Equal(
            hero.Clips.Select(clip => clip.Name),
            HeroFigures.Weapon(rig, WeaponImageKey.honor).Clips.Select(clip => clip.Name)
        );
    }

    [Fact]
    public void A_worn_skin_dresses_the_hero_in_the_field_and_survives_a_relaunch()
    {
        using var game = BattleGame.Start();
        HeroSaveData.current.currentSkin = HeroSkin.Valkyrie;
        HeroControl.current.SetCurrentSkin();
        var valkyrie = HeroFigures.Body(Rig.Get("hero"), HeroSkin.Valkyrie);
        // The running clips must hold the very frames of a freshly built Valkyrie body; "Walk" is
        // left out of the comparison.
        Assert.All(HeroControl.current.anim.anims.Where(clip => clip.key != "Walk"), clip =>
            Assert.Equal(valkyrie[clip.key].Frames, clip.sprites)
        );

        // After the relaunch nothing sets the skin again, so the Valkyrie frames can only appear
        // if currentSkin was saved and applied at the start.
        game.Relaunch();
        game.StartPlaying();
        var run = HeroControl.current.anim.anims.Single(clip => clip.key == "Run");
        Assert.Equal(HeroFigures.Body(Rig.Get("hero"), HeroSkin.Valkyrie)["Run"].Frames, run.sprites);
    }

    [Fact]
    public void Each_place_of_the_floors_brings_its_own_creatures()
    {
        var places = Enumerable.Range(0, Bestiary.PlaceCount).ToList();
        // Each place's creature indexes become one string, so places may share single creatures
        // but not the whole list.
        Assert.Equal(
            places.Count,
            places.Select(place => string.Join(",", Bestiary.MonstersOf(place))).Distinct().Count()
        );
        foreach (var place in places)
        {
            // Sorted lists are equal only if every element occurs exactly once, so a place has as
            // many monsters as there are elements.
            Assert.Equal(
                Enum.GetValues<EnemyElement>().Order(),
                Bestiary.MonstersOf(place).Select(i => Bestiary.Monsters[i].Element).Order()
            );
            Assert.Equal(2, Bestiary.ElitesOf(place).Distinct().Count());
        }
        // Floor and difficulty both count: floor 3 at difficulty 6 lies in place 7, well beyond
        // floor 59 at difficulty 2 in place 2.
        Assert.Equal(0, Bestiary.PlaceOf(floor: 1, dificulty: 0));
        Assert.Equal(2, Bestiary.PlaceOf(floor: 59, dificulty: 2));
        Assert.Equal(8, Bestiary.PlaceOf(floor: 400, dificulty: 3));
        Assert.Equal(7, Bestiary.PlaceOf(floor: 3, dificulty: 6));

        using var game = BattleGame.Start();
        var seen = new HashSet<string>();
        for (var round = 1; round <= 30; round++)
        {
            // The round passed in runs over 1 to 9 and never reaches 10: loop value 8 gives 9, 9
            // gives 1 and 30 gives 4.
            EnemyControl.current.Spawn(round % 9 + 1, floor: 45);
            seen.Add(EnemyControl.current.currentMonster!.Node.Name!);
        }
        // The set must match in both directions: a monster from another place fails, and so does
        // one of place 2 that did not turn up in thirty spawns.
        Assert.Equal(Bestiary.MonstersOf(2).Select(i => Bestiary.Monsters[i].Rig).Order(), seen.Order());
    }

    /// <summary>Two drawings are alike when every part of theirs is drawn the same.</summary>
    private static void AssertNoTwoAlike(IEnumerable<(string Name, string Drawing)> drawings)
    {
        var alike = drawings.GroupBy(d => d.Drawing).Where(group => group.Count() > 1);
        Assert.Empty(alike.Select(group => string.Join(" = ", group.Select(d => d.Name))));
    }

    /// <summary>
    /// Repeated art counts once and the texts are sorted, so neither the order of the parts nor
    /// using one twice makes two figures differ.
    /// </summary>
    private static string Drawing(IEnumerable<string> arts) => string.Join("\n", arts.Distinct().Select(Svg).Order());

    /// <summary>The drawings a rig is made of, as its file names them.</summary>
    private static IEnumerable<string> ArtOf(string rig) =>
        JsonDocument
            .Parse(ContentPack.Shipped.Text($"art/rigs/{rig}.json"))
            .RootElement.GetProperty("parts")
            .EnumerateArray()
            .Select(part => part.GetProperty("art").GetString()!)
            .Where(art => !art.EndsWith("/shadow"));

    /// <summary>
    /// A missing drawing fails with its art name before the text is read.
    /// </summary>
    private static string Svg(string art)
    {
        Assert.True(Art.Has(art), art);
        return ContentPack.Shipped.Text($"art/{art}.svg");
    }
}
