/*
 * Checks that the ranking bosses and the summoners have rigs of their own and the clips a fight
 * needs. Drawings turns a rig into the sorted text of its SVG parts, so two rigs with different
 * names but the same artwork compare equal. The test first matches the figure tables against their
 * enums, then compares rigs by name and by drawings, and finally dresses each one to look at its
 * clips.
 */
using System.Text.Json;

namespace Arcanith.Tests.Modes;

public sealed class ModeFigureTests
{
    /// <summary>The drawings a rig is made of, its shadow left out, as one text to compare.</summary>
    private static string Drawings(string rig) =>
        string.Join(
            "\n",
            JsonDocument
                .Parse(ContentPack.Shipped.Text($"art/rigs/{rig}.json"))
                .RootElement.GetProperty("parts")
                .EnumerateArray()
                .Select(part => part.GetProperty("art").GetString()!)
                .Where(art => !art.EndsWith("/shadow"))
                .Distinct()
                .Select(art => ContentPack.Shipped.Text($"art/{art}.svg"))
                .Order()
        );

    [Fact]
    public void The_ranking_bosses_and_the_summoners_are_figures_of_their_own_with_a_blow_that_lands()
    {
        using var game = TestGame.Launch();
        var rigs = RankingBossTotalControl
            .Figures.Select(figure => figure.Rig)
            .Concat(SummonerTotalControl.Figures.Select(figure => figure.Rig))
            .ToList();
        // Comparing sorted lists catches both a boss without a figure and one listed twice.
        Assert.Equal(
            Enum.GetValues<RankingBoss>().Order(),
            RankingBossTotalControl.Figures.Select(f => f.Boss).Order()
        );
        Assert.Equal(
            Enum.GetValues<Arcanith.Game.Summoner>().Order(),
            SummonerTotalControl.Figures.Select(f => f.Summoner).Order()
        );

        // None borrows the drawings of another, nor of a creature of the floors.
        var floors = Bestiary.Monsters.Concat(Bestiary.Elites).Concat(Bestiary.Bosses).Select(creature => creature.Rig);
        Assert.Empty(rigs.Intersect(floors));
        // Distinct keeps a rig used by several floor creatures from matching itself. Floor rigs
        // may look like each other; a group counts only if it contains a rig of these modes.
        var alike = rigs.Concat(floors)
            .Distinct()
            .GroupBy(Drawings)
            .Where(group => group.Count() > 1 && group.Any(rigs.Contains));
        Assert.Empty(alike.Select(group => string.Join(" = ", group)));

        foreach (var rig in rigs)
        {
            var figure = Rig.Get(rig).Dress();
            Assert.All(new[] { "idle", "attack", "hit", "death" }, clip =>
                Assert.True(figure.Has(clip), $"{rig} {clip}")
            );
            Assert.True(figure["idle"].Loop, rig);
            // Exactly one hit event, so an attack neither passes without landing nor lands twice.
            Assert.Single(figure["attack"].Events, name => name == "hit");
            Assert.All(figure.Clips, clip => Assert.Equal(clip.FrameCount, clip.Frames.Count));
        }
    }
}
