namespace Arcanith.Game;

/// <summary>
/// The equipped pet on the battlefield: it floats beside the hero, falls behind while the hero runs and flies back
/// when the run ends. Two pet objects take turns, so that a new pet flies in while the old one leaves.
/// </summary>
public sealed class PetTotalControl : Component
{
    private readonly PetControl[] petControls = [Make(), Make()];
    private int currentPet;

    public static PetTotalControl current => Scene.Active.Get<PetTotalControl>();

    /// <summary>No pet is equipped: the drifts are ignored.</summary>
    public bool nowUnequipPet { get; private set; } = true;

    public bool Running => petControls[currentPet].nowMove;

    /// <summary>The object showing the equipped pet.</summary>
    public PetControl Current => petControls[currentPet];

    public IReadOnlyList<PetControl> Objects => petControls;

    private static PetControl Make() => new Node { Name = "field pet", Active = false }.Attach(new PetControl());

    protected override void Start()
    {
        var field = Scene.Active.Find<HeroControl>()?.Node.Ancestor<BattleField>();
        foreach (var pet in petControls)
            (field?.World ?? Node).AddChild(pet.Node);
    }

    /// <summary>Places the stored equipped pet, or sends every pet away when none is equipped.</summary>
    public void SetPet()
    {
        var pets = PetData.current;
        if (!PetData.PetEmpty(pets.EquipedPet))
        {
            nowUnequipPet = false;
            var previous = petControls[currentPet];
            previous.MoveToOriginTerminate();
            currentPet = 1 - currentPet;
            var record = pets.getPetData(PetData.ParsePet(pets.EquipedPet));
            petControls[currentPet].SetPet(record.pet, record.evolution);
            petControls[currentPet].MoveToPetPos();
            previous.MoveToOriginTerminate();
        }
        else
        {
            nowUnequipPet = true;
            foreach (var pet in petControls)
                pet.MoveToOriginTerminate();
        }
    }

    public void PetMove(float speed)
    {
        if (CanDrift)
            Current.PetMove(speed * Rng.Cosmetic.Range(0.3f, 0.6f));
    }

    public void PetMove(float time, float speed)
    {
        if (CanDrift)
            Current.PetMove(time, speed * Rng.Cosmetic.Range(0.3f, 0.6f));
    }

    public void Stop()
    {
        if (CanDrift)
            Current.MoveToPetPos();
    }

    private bool CanDrift => !nowUnequipPet && Current.Node.Active;
}

/// <summary>
/// One pet object of the field: its figure idles at the stage its level gives; it flies to its place or away, drifts
/// back while the hero runs (its idle then quickens), and bobs.
/// </summary>
public sealed class PetControl : Component
{
    /// <summary>The pet's place, above and behind the hero at its attack position.</summary>
    public static readonly Vector2 petPos = new(BattleField.HeroAttack.X - 130, BattleField.Ground - 190);

    /// <summary>Off the field's left edge, where a pet that leaves is switched off.</summary>
    public static readonly Vector2 petOriginPos = new(-160, BattleField.Ground - 260);

    /// <summary>The key of the pet's idle animation.</summary>
    public const string Idle = "idle";

    /// <summary>The size the figure is drawn at on the field.</summary>
    public const float FigureSize = 150;

    /// <summary>The idle's pace while the pet flies or drifts, against 1 at its place.</summary>
    private const float FlyingPace = 3;

    private const float BobHeight = 8;
    private readonly SpriteNode picture = new() { Name = "pet figure", Size = new(FigureSize) };
    private readonly SpriteAnimator petAnim = new() { defaultAnimKey = Idle, animationStartOnEnabled = true };
    private Tween? flowSequence;

    protected override void Awake()
    {
        Node.Position = petOriginPos;
        Node.Order = 4;
        Build();
    }

    /// <summary>The figure and its animator; a pet may be set before the object first wakes.</summary>
    private void Build()
    {
        if (picture.Parent is not null)
            return;
        Node.AddChild(picture);
        petAnim.spriteRenderer = frame => picture.Sprite = frame;
        petAnim.anims = [new SpriteAnimator.QVAnimation { key = Idle, loop = true }];
        picture.Attach(petAnim);
    }

    /// <summary>The growth stage shown.</summary>
    public int stage { get; private set; }

    /// <summary>The figure's frame on show.</summary>
    public Sprite? Shown => picture.Sprite;

    public Pet pet { get; private set; }

    public bool nowMove { get; private set; }

    public bool deactive { get; private set; }

    public float speed { get; private set; }

    /// <summary>The pet is on its way to its place or there.</summary>
    public bool AtPlace { get; private set; }

    public void SetPet(Pet pet, int evolution)
    {
        this.pet = pet;
        stage = Math.Clamp(evolution, 0, PetImagePool.Stages - 1);
        Build();
        Node.Active = true;
        var idle = PetImagePool.Idle(pet, stage);
        petAnim.anims[0].frameRate = idle.FrameSeconds;
        petAnim.SetSpriteAnim(Idle, [.. idle.Frames]);
        petAnim.SetAnim(Idle);
    }

    public void PetMove(float speed) => Drift(speed);

    public void PetMove(float time, float speed)
    {
        Drift(speed);
        Invoke(MoveToPetPos, time);
    }

    private void Drift(float speed)
    {
        petAnim.AnimationSpeed = FlyingPace;
        nowMove = true;
        this.speed = speed;
        KillMotion();
    }

    protected override void Update()
    {
        if (nowMove)
            Node.X -= speed * BattleField.Unit * Clock.Delta;
    }

    public void MoveToPetPos()
    {
        CancelInvoke(MoveToPetPos);
        nowMove = false;
        deactive = false;
        AtPlace = true;
        KillMotion();
        petAnim.AnimationSpeed = FlyingPace;
        Node.TweenPosition(petPos, Rng.Cosmetic.Range(1.5f, 2.4f))
            .Eased(Ease.OutCirc)
            .Then(() =>
            {
                Node.Active = true;
                petAnim.AnimationSpeed = 1;
                flowSequence = picture.TweenY(picture.Y - BobHeight, 1).Eased(Ease.OutQuart).Yoyo();
            });
    }

    /// <summary>Sends the pet away; a return still pending from a timed drift is cancelled with it.</summary>
    public void MoveToOriginTerminate()
    {
        CancelInvoke(MoveToPetPos);
        nowMove = false;
        deactive = true;
        AtPlace = false;
        KillMotion();
        petAnim.AnimationSpeed = FlyingPace;
        if (!Node.Active)
            return;
        Node.TweenPosition(petOriginPos, Rng.Cosmetic.Range(1.5f, 2.4f))
            .Eased(Ease.OutCirc)
            .Then(() =>
            {
                if (deactive)
                    Node.Active = false;
            });
    }

    private void KillMotion()
    {
        Node.KillTweens();
        flowSequence?.Kill();
        flowSequence = null;
        picture.KillTweens();
        picture.Position = Vector2.Zero;
    }
}
