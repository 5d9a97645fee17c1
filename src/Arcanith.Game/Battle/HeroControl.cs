namespace Arcanith.Game;

/// <summary>The hero on the battle screen: what the item store, the drops and the hero's values need of it.</summary>
public sealed class HeroControl : Component
{
    /// <summary>The weapon family, as the attack rhythm and the arena know it.</summary>
    public enum attackType
    {
        sword,
        hammer,
        dagger,
    }

    public static HeroControl current => Scene.Active.Get<HeroControl>();

    /// <summary>The hero's combat values, on the hero itself.</summary>
    public HeroStatus heroStatus { get; private set; } = null!;

    public attackType _attackType { get; set; }

    /// <summary>The battle has started.</summary>
    public bool _gameStart { get; private set; }

    /// <summary>The round of the floor, 1 to 10.</summary>
    public int smallStage { get; set; } = 1;

    protected override void Awake()
    {
        heroStatus = Node.GetComponent<HeroStatus>() ?? Node.Attach(new HeroStatus());
        if (Scene.Active.Find<LogInControl>() is { } login)
            login.GameStarted += GameStart;
    }

    public void GameStart() => _gameStart = true;

    /// <summary>The flash on the hero when a drop reaches it.</summary>
    public void PlayItemPickEffect() { }

    public void SetAttackSpeed() { }

    public void setCrowdEffect(CharacterStateData.state state) { }

    public void SetWeapon(SavedItemObject item)
    {
        if (item.itemId == "")
        {
            UnEquipWeapon();
            return;
        }
        _attackType = item.category switch
        {
            Items.Category.dagger => attackType.dagger,
            Items.Category.hammer => attackType.hammer,
            Items.Category.sword => attackType.sword,
            _ => _attackType,
        };
    }

    public void UnEquipWeapon() => _attackType = attackType.sword;
}
