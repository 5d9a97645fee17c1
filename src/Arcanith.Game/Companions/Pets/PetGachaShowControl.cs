/*
 * Presents a summon's results with two reusable pages and a fixed set of grid cells. Begin puts
 * the first two results on the pages; each Next slides the waiting page to the centre, then
 * refills the page that left and sends it back to the right. When no result is waiting, or on
 * Skip, Grid stops any slide, fills the cells and calls ShowGrid so the owner can switch
 * containers. PetGachaImageControl draws a page and PetGachaCell a grid cell, both from a
 * PetGachaObject and the pet's stored record.
 */
namespace Arcanith.Game;

/// <summary>
/// The summon's results after the flash: one page a result, the next one sliding in from the right at each Next, then
/// all of them in a grid (at once with Skip).
/// </summary>
public sealed class PetGachaShowControl
{
    public const float PageShift = 800;
    private const float SlideSeconds = 0.3f;

    private IReadOnlyList<PetGachaObject> results = [];
    /// <summary>
    /// True from the start of a slide until its end or Stop. It makes Next ignore further presses,
    /// which would otherwise start a second slide before the pages have swapped roles.
    /// </summary>
    private bool sliding;

    /// <summary>The two pages: the first in the centre, the second waiting on the right.</summary>
    public PetGachaImageControl[] petImageControls { get; } = [new(), new()];

    /// <summary>
    /// Created once, at the size of the largest summon; Grid hides those a smaller summon does not
    /// need.
    /// </summary>
    public PetGachaCell[] cells { get; } = [.. Enumerable.Range(0, PetGacha.TenCount).Select(i => new PetGachaCell(i))];

    /// <summary>The result on the waiting page.</summary>
    public int index { get; private set; }

    /// <summary>The result on the centre page.</summary>
    public int Centre => index - 1;

    public Action ShowGrid { get; set; } = static () => { };

    /// <summary>
    /// Must run before Next or Skip, which work on the results given here. It also puts both pages
    /// back in place, since Stop can leave them partway through a slide.
    /// </summary>
    public void Begin(IReadOnlyList<PetGachaObject> summoned)
    {
        // Keeps the caller's list rather than a copy, so later changes to that list show here too.
        results = summoned;
        sliding = false;
        Prepare(petImageControls[0], 0);
        Prepare(petImageControls[1], 1);
        petImageControls[0].Page.X = 0;
        petImageControls[1].Page.X = PageShift;
        // Page 1 holds result 1, so Centre is 0. With a single result the waiting page is hidden,
        // and index 1 already equals the count, so the first Next opens the grid.
        index = 1;
    }

    private void Prepare(PetGachaImageControl page, int i)
    {
        // Past the last result there is nothing to show, so the page is hidden and keeps its old
        // content until it is used again.
        if (i >= results.Count)
        {
            page.Page.Active = false;
            return;
        }
        page.Page.Active = true;
        page.Set(results[i]);
    }

    public void NextBtnClicked()
    {
        if (sliding)
            return;
        // No result is waiting, so the centre page shows the last one. With ten results, nine
        // slides bring index to 10 and the tenth press lands here.
        if (index >= results.Count)
        {
            Grid();
            return;
        }
        sliding = true;
        var (centre, waiting) = (petImageControls[0], petImageControls[1]);
        centre.Page.TweenX(-PageShift, SlideSeconds).Eased(Ease.OutQuad);
        // Only the waiting page's tween carries the follow-up; both slides take the same time, so
        // the old centre page is also due off screen by then.
        waiting
            .Page.TweenX(0, SlideSeconds)
            .Eased(Ease.OutQuad)
            .Then(() =>
            {
                // Advanced first, so the page that left receives the result after the one now in
                // the centre. With three results, the first slide moves index from 1 to 2 and
                // loads result 2; the second moves it to 3, and Prepare hides the page.
                index++;
                Prepare(centre, index);
                centre.Page.X = PageShift;
                // The two array entries trade places so that entry 0 is the centre page again and
                // entry 1 the waiting one, as the next slide and Begin expect.
                petImageControls[0] = waiting;
                petImageControls[1] = centre;
                sliding = false;
            });
    }

    public void SkipBtnClicked() => Grid();

    private void Grid()
    {
        // Skip can arrive in the middle of a slide, so the tweens are stopped before the grid
        // takes over.
        Stop();
        for (var i = 0; i < cells.Length; i++)
        {
            // Cells beyond the result count are switched off, which also clears away those left
            // from a larger summon: after a single summon only cell 0 remains.
            cells[i].Active = i < results.Count;
            if (i < results.Count)
                cells[i].Set(results[i]);
        }
        ShowGrid();
    }

    /// <summary>Stops a slide where it is.</summary>
    public void Stop()
    {
        foreach (var page in petImageControls)
            page.Page.KillTweens();
        // Cleared by hand because a killed slide cannot be relied on to reach the step that clears
        // it, and Next would then stay blocked.
        sliding = false;
    }

    /// <summary>The pets' names in the language chosen now.</summary>
    public void Rewrite()
    {
        // Only the pages carry a pet's name; the cells show a picture, a count and the mark.
        foreach (var page in petImageControls)
            page.Rewrite();
    }
}

/// <summary>One result's page: the pet's picture at its stage now, its name, its pieces, the new mark and the light.</summary>
public sealed class PetGachaImageControl
{
    private readonly ShowGlow LegendEffect;
    private readonly ShowGlow RareEffect;
    private readonly Image PetImage;
    private readonly Label PetNameLabel;
    private readonly Label PetCountLabel;
    private readonly Widget NewObject;
    /// <summary>
    /// Kept so that Rewrite can produce the name again without the result.
    /// </summary>
    private Pet pet;

    public PetGachaImageControl() =>
        Page = new Layer
        {
            new Column(gap: Space.M)
            {
                new Layer
                {
                    new ShowGlow(Palette.Gold, 320, burst: 40, rate: 10)
                        .Sized(320, 320)
                        .Anchored(0.5f, 0.5f)
                        .Into(out LegendEffect),
                    new ShowGlow(Palette.Name, 280, burst: 20, rate: 5)
                        .Sized(280, 280)
                        .Anchored(0.5f, 0.5f)
                        .Into(out RareEffect),
                    new Image().Sized(220, 220).Anchored(0.5f, 0.5f).Into(out PetImage),
                    PetGachaCell.NewMark().Anchored(0.78f, 0.12f).Into(out NewObject),
                }.High(330),
                new Label("", TextStyles.Title with { Align = TextAlign.Center })
                    .Named("summon name")
                    .Into(out PetNameLabel),
                new Label("", TextStyles.Number with { Align = TextAlign.Center })
                    .Named("summon count")
                    .Into(out PetCountLabel),
            }
                .Wide(560)
                .Anchored(0.5f, 0.42f),
        };

    public Layer Page { get; }

    public string CountText => PetCountLabel.Text;

    public void Set(PetGachaObject result)
    {
        pet = result.pet;
        // The picture follows the stored record, while the count below is what this summon gave,
        // not the total owned.
        var record = PetData.current.getPetData(result.pet);
        PetImage.Sprite = PetImagePool.Look(record);
        // At most one of the two lights is on; a result of another grade gets neither.
        LegendEffect.Active = result.grade == PetGachaGrade.Legend;
        RareEffect.Active = result.grade == PetGachaGrade.Rare;
        NewObject.Active = result.isNew;
        PetCountLabel.Text = "x " + NumberFormat.ToNumString(result.count, NumberFormat.Type.Dot);
        Rewrite();
    }

    public void Rewrite() => PetNameLabel.Text = CompanionTexts.PetName(pet);
}

/// <summary>One result in the grid: the pet's picture, its pieces, the new mark and the light of its grade.</summary>
public sealed class PetGachaCell : Layer
{
    private readonly ShowGlow legendEffect;
    private readonly ShowGlow rareEffect;
    private readonly Image petImg;
    private readonly Label petCountLabel;
    private readonly Widget NewObect;

    public PetGachaCell(int index)
    {
        Name = "summon cell " + index;
        Add(new Box(Grades.Empty).Sized(132, 132).Anchored(0.5f, 0.4f));
        Add(
            new ShowGlow(Palette.Gold, 150, withRays: false, rate: 3)
                .Sized(150, 150)
                .Anchored(0.5f, 0.4f)
                .Into(out legendEffect)
        );
        Add(
            new ShowGlow(Palette.Name, 140, withRays: false, rate: 2)
                .Sized(140, 140)
                .Anchored(0.5f, 0.4f)
                .Into(out rareEffect)
        );
        Add(new Image().Sized(112, 112).Anchored(0.5f, 0.36f).Into(out petImg));
        Add(
            new Label("", TextStyles.Button with { Align = TextAlign.Center }).Anchored(0.5f, 1).Into(out petCountLabel)
        );
        Add(NewMark().Anchored(1, 0).Into(out NewObect));
        (Width, Height) = (150f, 190f);
    }

    public string CountText => petCountLabel.Text;

    public bool IsNewShown => NewObect.Active;

    public void Set(PetGachaObject result)
    {
        var record = PetData.current.getPetData(result.pet);
        // Uses the icon for the pet's stored evolution, where the large page uses the full look of
        // the record.
        petImg.Sprite = PetImagePool.Icon(result.pet, record.evolution);
        petCountLabel.Text = "x " + NumberFormat.ToNumString(result.count, NumberFormat.Type.Dot);
        // Set for every result, on or off, because cells are reused and would otherwise keep the
        // mark of an earlier summon.
        NewObect.Active = result.isNew;
        legendEffect.Active = result.grade == PetGachaGrade.Legend;
        rareEffect.Active = result.grade == PetGachaGrade.Rare;
    }

    /// <summary>The mark of a pet not owned before.</summary>
    public static Widget NewMark() =>
        new Box(new BoxStyle(Palette.Alert) { Radius = Space.Corner })
        {
            new QVLabel(
                TextStyles.Quiet with
                {
                    Color = Palette.Text,
                    Align = TextAlign.Center,
                },
                TextUnit.GetTextUnit(StringFileName.defaults, "newPet")
            ).Padded(new Spacing(Space.S, 2)),
        };
}
