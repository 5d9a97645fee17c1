/*
 * Checks the parties a player sets up from skins and pets, and which of these are offered for a
 * place. SummonSkinPetData holds numbered decks of places, one deck being in use; SetSkin and
 * SetPet each change their half of a place and CurrentDeck picks the deck. The offers combine that
 * deck with the levels in HeroSkinData and PetData, so the tests set levels first and then fill
 * places.
 */
namespace Arcanith.Tests.Modes.Summoner;

public sealed class SummonDeckTests
{
    private static void Own(HeroSkin skin, int lv) => HeroSkinData.current.Records[(int)skin].lv = lv;

    [Fact]
    public void A_place_keeps_its_text_but_holds_only_a_named_skin_or_pet_and_the_parties_survive_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var data = SummonSkinPetData.current;
        Assert.Equal(0, data.CurrentDeck);
        Assert.All(Enumerable.Range(0, 3).SelectMany(data.Deck), place => Assert.Equal(SummonSkinPet.Empty, place));

        data.SetSkin(1, 2, "Anubis");
        data.SetPet(1, 2, "panda");
        // No skin has this name, so the place must not hold it; the pet set next stays when a real
        // skin follows.
        data.SetSkin(1, 3, "nobody");
        data.SetPet(1, 3, "shield");
        // A skin set later leaves the place's pet, and the other way round.
        data.SetSkin(1, 3, "Calico");
        // Place 6 and deck 3 are outside the parties; these calls must at least return without
        // throwing.
        data.SetSkin(1, 6, "Calico");
        data.SetSkin(3, 0, "Calico");
        data.CurrentDeck = 1;
        // There is no deck 3, so the choice is ignored and deck 1 stays in use.
        data.CurrentDeck = 3;
        Assert.Equal(1, data.CurrentDeck);
        Assert.Equal(new SummonSkinPet("Anubis", "panda"), data.GetCurrentPetSkinList()[2]);
        Assert.Equal((HeroSkin.Anubis, Pet.panda), (data.Deck(1)[2].Skin, data.Deck(1)[2].Pet));
        Assert.Equal(new SummonSkinPet("Calico", "shield"), data.Deck(1)[3]);
        Assert.True(data.HasSkinInCurrentDeck("Calico") && data.HasPetInCurrentDeck("panda"));
        // An empty name counts as not held, even though the deck has places without a skin.
        Assert.False(data.HasSkinInCurrentDeck("") || data.HasPetInCurrentDeck("cactus"));

        // A name that no longer names a skin is kept in the save but loads as an empty place.
        SaveData.setString("Retired", SummonSkinPetData.category, SummonSkinPetData.skin, "1", "2");
        game.Relaunch();
        data = SummonSkinPetData.current;
        Assert.Equal(1, data.CurrentDeck);
        // Only the skin half of the place is emptied; its pet is loaded as before.
        Assert.Equal(new SummonSkinPet("", "panda"), data.Deck(1)[2]);
        Assert.Equal(new SummonSkinPet("Calico", "shield"), data.Deck(1)[3]);
        Assert.Equal(SummonSkinPet.Empty, data.Deck(0)[0]);
    }

    [Fact]
    public void Only_owned_skins_and_pets_not_in_the_party_in_use_are_offered_highest_level_first()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var data = SummonSkinPetData.current;
        Own(HeroSkin.Default, 9);
        Own(HeroSkin.Anubis, 2);
        Own(HeroSkin.Assassin, 5);
        Own(HeroSkin.Calico, 5);
        Own(HeroSkin.Carrot, 7);
        var pets = PetData.current;
        pets.Live(Pet.panda).lv = 3;
        pets.Live(Pet.cactus).lv = 8;
        data.SetSkin(0, 4, "Carrot");
        data.SetPet(0, 0, "cactus");

        // Carrot is missing because it is in the party in use, and Default although its level is
        // the highest. Assassin and Calico tie at 5 and come in that order, ahead of Anubis at 2.
        Assert.Equal(
            [HeroSkin.Assassin, HeroSkin.Calico, HeroSkin.Anubis],
            data.OfferedSkins(HeroSkinData.current).Select(record => record.skin)
        );
        // The cactus has the higher level but already sits in the party, so only the panda is
        // left.
        Assert.Equal([Pet.panda], data.OfferedPets(pets).Select(record => record.pet));
        // Another party may take the same skin and pet.
        data.CurrentDeck = 2;
        Assert.Equal(HeroSkin.Carrot, data.OfferedSkins(HeroSkinData.current)[0].skin);
        Assert.Equal([Pet.cactus, Pet.panda], data.OfferedPets(pets).Select(record => record.pet));
    }
}
