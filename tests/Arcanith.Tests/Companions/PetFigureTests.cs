/*
 * Draws the figures in the pet image pool and checks them as pixels, then checks how the pool
 * hands them out. The first test walks through each pet and stage, comparing body sources, painted
 * area, picture hashes and the grey version; Covered and Colourful do the counting. The second
 * test ties a pet's level to its stage and checks that the different ways of asking the pool
 * return the same frame objects.
 */
using System.Security.Cryptography;

namespace Arcanith.Tests.Companions;

public class PetFigureTests
{
    /// <summary>
    /// Coloured and grey pictures are drawn at this one size, so their pixel counts can be compared
    /// directly.
    /// </summary>
    private const int Side = 100;

    [Fact]
    public void Every_pet_is_a_figure_of_its_own_that_grows_through_four_stages_that_differ()
    {
        using var game = TestGame.Launch();
        // Filled across all pets and stages, so a picture repeated within one pet fails just as
        // one shared by two pets does.
        var seen = new Dictionary<string, string>();
        var bodies = new Dictionary<string, Pet>();
        foreach (var pet in Enum.GetValues<Pet>())
        {
            Assert.True(Rig.Has(PetImagePool.RigName(pet)), pet.ToString());
            var body = ContentPack.Shipped.Text($"art/figures/pet-{pet}/body.svg");
            Assert.False(bodies.TryGetValue(body, out var twin), $"{pet} has the body of {twin}");
            bodies[body] = pet;
            // Starts again for each pet, so its first stage only has to paint something.
            var drawn = 0;
            for (var stage = 0; stage < PetImagePool.Stages; stage++)
            {
                var idle = PetImagePool.Idle(pet, stage);
                Assert.True(idle.Loop, $"{pet} {stage}");
                Assert.True(idle.Frames.Count > 1, $"{pet} {stage} idles");
                using var look = Picture.Of(PetImagePool.Look(pet, stage), Side, Side);
                // Each stage covers more of the frame than the one before: it grows, and gains a feature.
                var covered = Covered(look);
                // Growth must be more than 15 percent: after a stage of 1,000 pixels, 1,200 passes
                // and 1,100 fails.
                Assert.True(covered > drawn * 1.15, $"{pet}: stage {stage} covers {covered}, the stage before {drawn}");
                drawn = covered;
                var hash = Convert.ToHexString(SHA256.HashData(look.PngBytes()));
                Assert.False(seen.TryGetValue(hash, out var same), $"{pet} {stage} looks as {same}");
                seen[hash] = $"{pet} {stage}";
                using var grey = Picture.Of(PetImagePool.Grey(pet, stage), Side, Side);
                // Greying may change colours only: the outline has to keep the same number of
                // painted pixels.
                Assert.Equal(covered, Covered(grey));
                Assert.Equal(0, Colourful(grey));
            }
        }
        // One entry for each pet and stage: 23 pets with four stages make 92, so a new pet raises
        // this number by four.
        Assert.Equal(92, seen.Count);
    }

    /// <summary>
    /// The rows sit on both sides of each step: stages begin at levels 5, 10 and 15, and the last
    /// one holds up to level 57.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(57, 3)]
    public void The_pool_gives_the_figure_of_the_stage_that_the_pet_s_level_gives(int lv, int stage)
    {
        using var game = TestGame.Launch();
        var pets = PetData.current;
        pets.AddPetPiece(Pet.whiteTiger, 1);
        var record = pets.getPetData(Pet.whiteTiger);
        record.lv = lv;
        // Stored and read again, so the level and evolution used below come from the pet data.
        pets.SetPetData(record);
        record = pets.getPetData(Pet.whiteTiger);

        var idle = PetImagePool.Idle(Pet.whiteTiger, stage);
        // Compares references: an equal but separately drawn frame would fail.
        Assert.Same(idle.Frames[0], PetImagePool.Look(record));
        var looks = PetImagePool.current.GetPetImage(Pet.whiteTiger).imageList[record.evolution];
        Assert.Equal(idle.Frames, looks.petAnim);
        Assert.Same(idle.Frames[0], looks.PetFigure);
        // Baked once: every screen and the field share the stage's frames.
        Assert.Same(idle.Frames[1], PetImagePool.Idle(Pet.whiteTiger, stage).Frames[1]);
        Assert.Same(looks.PetFigureGray, PetImagePool.Grey(Pet.whiteTiger, stage));
    }

    /// <summary>Pixels the figure paints.</summary>
    private static int Covered(Picture picture)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            // Faint edge pixels, with alpha of 128 or less, do not count as painted.
            if (picture[x, y].A > 128)
                count++;
        }
        return count;
    }

    /// <summary>Painted pixels whose channels differ, as no grey does.</summary>
    private static int Colourful(Picture picture)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var c = picture[x, y];
            // The spread between the highest and lowest channel must exceed 24: (200, 180, 170)
            // spreads 30 and counts, (200, 190, 180) spreads 20 and does not.
            if (c.A > 128 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 24)
                count++;
        }
        return count;
    }
}
