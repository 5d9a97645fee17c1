namespace Arcanith.Game;

/// <summary>
/// The pet summon, opened from the pets' page: one egg for a ticket or 50 fairystones, ten eggs for 500. The pieces
/// are credited at the press; then the eggs drop, wait and shake until each is touched, a white flash opens them and
/// the results are presented one by one and as a grid. The show ends once every egg of the summon has dropped and
/// been touched, and no shake is left pending after it.
/// </summary>
public sealed partial class PetGachaControl : UIPanelBack
{
    private const float DropHeight = 470;
    private const float EggWait = 0.1f;
    private const float ShakeWait = 0.6f;

    private readonly List<PetGachaObject> results = [];
    private Routine? dropping;
    private DelayedCall? gathering;
    private DelayedCall? shakeStart;
    private DelayedCall? shaking;
    private bool opening;

    public static PetGachaControl current => Scene.Active.Get<PetGachaControl>();

    /// <summary>The results of the last summon, in egg order, kept until the next.</summary>
    public IReadOnlyList<PetGachaObject> petGachaObjects => results;

    public IReadOnlyList<PetEggObject> petEggs => eggs;

    public PetGachaShowControl petGachaShowControl { get; } = new();

    /// <summary>The eggs that have dropped so far.</summary>
    public int droppedCount { get; private set; }

    /// <summary>The waiting eggs shake now and then until they are all touched.</summary>
    public bool nowShake { get; private set; }

    /// <summary>A show is running, from the drop to the OK of the grid.</summary>
    public bool Showing => PetEffectBackObject.Active;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        Node.Attach(new ShakeTween());
        base.Awake();
        RewriteOnLanguageChange(petGachaShowControl.Rewrite);
    }

    public void Show()
    {
        ShowUIDrillDown(Closed);
        EndShow();
        SetLabels();
    }

    private void SetLabels()
    {
        var tickets = CurrencyData.current.petGachaTicket;
        TicketRow.Active = tickets > 0;
        TicketCountLabel.Text = NumberFormat.ToNumString(tickets, NumberFormat.Type.Dot);
        OneCostLabel.Text = NumberFormat.ToNumString(FormulaData.pet1Cost, NumberFormat.Type.Dot);
        TenCostLabel.Text = NumberFormat.ToNumString(FormulaData.pet10Cost, NumberFormat.Type.Dot);
        OneCostIcon.Sprite = tickets > 0 ? Art.Icon("pet-gacha-ticket") : Art.Get(Fairystone);
        if (tickets > 0)
            OneCostLabel.Text = "1";
    }

    private static string Fairystone => CurrencyData.getCurrencyImg(CurrencyType.fairystone);

    /// <summary>The one-egg button.</summary>
    public void GachePet1()
    {
        if (!TakesInput || Showing)
            return;
        Start(PetGacha.SummonOne(PetData.current, CurrencyData.current, ChanceData.current));
    }

    /// <summary>The ten-egg button.</summary>
    public void GachaPet10()
    {
        if (!TakesInput || Showing)
            return;
        Start(PetGacha.SummonTen(PetData.current, CurrencyData.current, ChanceData.current));
    }

    public void TestGachaTen() => GachaPet10();

    private void Start(IReadOnlyList<PetGachaObject> summoned)
    {
        if (summoned.Count == 0)
            return;
        results.Clear();
        results.AddRange(summoned);
        SetLabels();
        OpenGroups();
        whiteMaskImage.Alpha = 0;
        droppedCount = 0;
        opening = false;
        dropping = StartRoutine(Drop());
    }

    private void OpenGroups()
    {
        summonWindow.Active = false;
        PetEffectBackObject.Active = true;
        PetEggContainer.Active = true;
        PetShowEffect.Active = false;
        PetImgContainer.Active = false;
        PetResultContainer.Active = false;
        foreach (var egg in eggs)
            egg.Off();
    }

    private IEnumerable<Wait> Drop()
    {
        yield return Wait.Seconds(0.3f);
        var image = PetImagePool.current;
        for (var i = 0; i < results.Count; i++)
        {
            AudioSourcePool.AudioPlay(SfxEffect.petGachaEggDrop);
            var result = results[i];
            eggs[i].Drop(image.GetPetImage(result.pet).PetEgg, result.grade, StartPose(i, results.Count), DropHeight);
            droppedCount = i + 1;
            yield return Wait.Seconds(EggWait);
        }
        dropping = null;
        if (!opening)
            gathering = Invoke(Gather, 0.7f);
    }

    /// <summary>Where an egg rests, as a place in the show: two rows of five, one egg alone in the middle.</summary>
    public static Vector2 StartPose(int i, int count) =>
        count == 1 ? new Vector2(0.5f, 0.45f) : new Vector2(0.1f + 0.2f * (i % 5), i < 5 ? 0.33f : 0.58f);

    private void Gather()
    {
        gathering = null;
        for (var i = 0; i < results.Count; i++)
            eggs[i].Gather(EndScale(i), 1.5f);
        shakeStart = Invoke(StartShaking, 2f);
    }

    private float EndScale(int i) =>
        results.Count == 1 ? 1.5f
        : i % 2 == 0 ? 1.08f
        : 0.96f;

    private void StartShaking()
    {
        shakeStart = null;
        nowShake = true;
        shaking = InvokeRepeating(ShakeOne, Wait.Seconds(0), Wait.Seconds(ShakeWait));
    }

    private void ShakeOne()
    {
        if (!nowShake)
        {
            shaking?.Cancel();
            shaking = null;
            return;
        }
        var egg = eggs[Rng.Cosmetic.Range(0, eggs.Length)];
        if (!egg.Active || egg.Touched)
            return;
        Node.GetComponent<ShakeTween>()!.ShakeObject(egg.Shaken, 0.3f, 10);
        AudioSourcePool.AudioPlay(SfxEffect.petGachaShake);
    }

    /// <summary>An egg's button: each egg opens once, and the last one of the summon starts the flash.</summary>
    public void Touch(int index)
    {
        if (!TakesInput || opening || index < 0 || index >= droppedCount)
            return;
        var egg = eggs[index];
        if (!egg.Active || egg.Touched)
            return;
        egg.Touch();
        AudioSourcePool.AudioPlay(SfxEffect.petGachaEggTouch);
        if (droppedCount < results.Count || !eggs.Take(results.Count).All(e => e.Touched))
            return;
        opening = true;
        StopWaiting();
        foreach (var e in eggs)
            e.Off();
        AudioSourcePool.AudioPlay(SfxEffect.petGachaCharge);
        whiteMaskImage.TweenAlpha(1, 1).Then(Flash);
    }

    /// <summary>
    /// Every pending step of the waiting eggs: the rest of the drop, the gathering, the start of the shaking and the
    /// shaking itself.
    /// </summary>
    private void StopWaiting()
    {
        dropping?.Stop();
        dropping = null;
        nowShake = false;
        gathering?.Cancel();
        gathering = null;
        shakeStart?.Cancel();
        shakeStart = null;
        shaking?.Cancel();
        shaking = null;
    }

    private void Flash()
    {
        PetEggContainer.Active = false;
        PetShowEffect.Active = true;
        PetImgContainer.Active = true;
        petGachaShowControl.Begin(results);
        whiteMaskImage.TweenAlpha(0, 1).Delayed(0.3f);
    }

    public void NextBtnClicked()
    {
        if (TakesInput && PetImgContainer.Active)
            petGachaShowControl.NextBtnClicked();
    }

    public void SkipBtnClicked()
    {
        if (TakesInput && PetImgContainer.Active)
            petGachaShowControl.SkipBtnClicked();
    }

    public void OkBtnClicked()
    {
        if (TakesInput && PetResultContainer.Active)
            EndShow();
    }

    /// <summary>The grid after the last result, or at once with Skip.</summary>
    internal void ShowGrid()
    {
        PetImgContainer.Active = false;
        PetResultContainer.Active = true;
    }

    /// <summary>Ends the show where it stands; the pieces were credited before it began.</summary>
    private void EndShow()
    {
        StopWaiting();
        opening = false;
        whiteMaskImage.KillTweens();
        whiteMaskImage.Alpha = 0;
        petGachaShowControl.Stop();
        foreach (var egg in eggs)
            egg.Off();
        PetEffectBackObject.Active = false;
        summonWindow.Active = true;
    }

    public void Hide() => HideUI();

    private void Closed()
    {
        EndShow();
        if (Scene.Active.Find<CompanionsControl>() is { } companions)
            companions.Pets.SetCell();
    }
}
