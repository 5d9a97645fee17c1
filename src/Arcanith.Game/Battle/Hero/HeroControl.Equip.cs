/*
 * Keeps the hero's sprites and attack rhythm in step with the worn weapon and skin. SetWeapon
 * settles the attack type first, since the fallback drawing and the frame time both depend on it,
 * then installs the sprites and ends with SetAttackSpeed. The results stay in fields that the
 * fight reads: _attackType, the frame time _attackSpeed and the wait between blows, attackSpeed.
 */
namespace Arcanith.Game;

// The weapon, the skin and the attack rhythm.
public sealed partial class HeroControl
{
    private const float ParalysedFactor = 1.5f;

    public void SetWeapon(SavedItemObject item)
    {
        // An item without an id means an empty weapon slot, which leads to the bare-handed state
        // instead of a weapon with no drawing.
        if (string.IsNullOrEmpty(item.itemId))
        {
            UnEquipWeapon();
            return;
        }
        weaponAnim.Node.Active = true;
        _attackType = item.category switch
        {
            Items.Category.sword => attackType.sword,
            Items.Category.dagger => attackType.dagger,
            Items.Category.hammer => attackType.hammer,
            _ => _attackType,
        };
        // A key that names no WeaponImageKey falls back to the plain drawing of the attack type
        // chosen just above.
        var key = EnumParser.TryParse<WeaponImageKey>(item.itemKey, out var named);
        weaponImageKey = named
            ? key
            : _attackType switch
            {
                attackType.hammer => WeaponImageKey.Hammer,
                attackType.dagger => WeaponImageKey.Dagger,
                _ => WeaponImageKey.Sword,
            };
        SetWeaponSprites();
        SetAttackSpeed();
    }

    /// <summary>The hero attacks the way its weapon's category does; another category keeps the last way.</summary>
    public void FollowWeapon(Items.Category category) =>
        _attackType = category switch
        {
            Items.Category.hammer => attackType.hammer,
            Items.Category.dagger => attackType.dagger,
            Items.Category.sword => attackType.sword,
            _ => _attackType,
        };

    /// <summary>
    /// Without a weapon the hero keeps the sword's moves and speed. The weapon's node is only
    /// hidden, so its animator keeps the last sprites until SetWeaponSprites replaces them.
    /// </summary>
    public void UnEquipWeapon()
    {
        _attackType = attackType.sword;
        weaponAnim.Node.Active = false;
        SetAttackSpeed();
    }

    /// <summary>A hero that gets up or runs in again shows its weapon only while one is worn.</summary>
    private void ShowWornWeapon()
    {
        HeroEquipData.current.getCurrentWeapon(out var worn);
        weaponAnim.Node.Active = worn;
    }

    private void SetWeaponSprites()
    {
        foreach (var set in HeroImageSet.current.getWeaponImage((int)weaponImageKey).imageSets)
            weaponAnim.SetSpriteAnim(set.key, set.images);
        // Setting the current animation again puts the new drawings on screen at once, not at the
        // next change of animation.
        weaponAnim.SetAnim(currentAnimKey);
    }

    /// <summary>Installs the worn skin's sprite sets.</summary>
    public void SetCurrentSkin()
    {
        SkinChangeEffect.Play();
        var skin = HeroSkinSet.current.getSkinImg(HeroSaveData.current.currentSkin);
        foreach (var (key, setName) in SkinSetNames)
            anim.SetSpriteAnim(key.ToString(), skin.Get(setName));
        anim.SetAnim(currentAnimKey);
        BuffControl.current.SetBtns();
    }

    /// <summary>Which of a skin's sprite sets plays under which animation; Walk has none.</summary>
    private static readonly (animKey Key, string Set)[] SkinSetNames =
    [
        (animKey.Dagger_Attack_1, "dagger_atp_1"),
        (animKey.Dagger_Attack_2, "dagger_atp_2"),
        (animKey.Dagger_Attack_3, "dagger_atp_3"),
        (animKey.Hammer_Attack_1, "hammer_atp_1"),
        (animKey.Hammer_Attack_2, "hammer_atp_2"),
        (animKey.Hammer_Attack_3, "hammer_atp_3"),
        (animKey.Sword_Attack_1, "sword_atp_1"),
        (animKey.Sword_Attack_2, "sword_atp_2"),
        (animKey.Sword_Attack_3, "sword_atp_3"),
        (animKey.idle, "idle"),
        (animKey.Run, "run"),
        (animKey.Die, "die"),
    ];

    /// <summary>
    /// These counts equal the divisors in attackFrameRate, so frame time times frames gives back
    /// the table's value: a sword entry of 1.0 makes 0.2 a frame, and five frames last 1.0 second.
    /// Change one only together with the other.
    /// </summary>
    private int AttackFrames => _attackType == attackType.hammer ? 7 : 5;

    /// <summary>The attack frame time and interval. Paralysis enters the interval twice (2.25 times the table).</summary>
    public void SetAttackSpeed()
    {
        var f = heroStatus.state == CharacterStateData.state.paralysis ? ParalysedFactor : 1;
        var rate = FormulaData.attackFrameRate(_attackType, (int)heroStatus.atpSpeed);
        _attackSpeed = f * rate;
        attackSpeed = Wait.Seconds(f * _attackSpeed * AttackFrames);
        // Body and weapon are separate animators that play in step, so both take the same frame
        // time.
        foreach (var animator in new[] { anim, weaponAnim })
        foreach (var clip in animator.anims.Where(clip => checkAttackAnim(clip.key)))
            clip.frameRate = _attackSpeed;
        // The stored clip rates are set above; an attack already playing is also told directly, so
        // that the swing under way changes speed too.
        foreach (var animator in new[] { anim, weaponAnim })
            if (checkAttackAnim(animator.currentAnimKey))
                animator.ChangeCurrentFrameRate(_attackSpeed);
    }
}
