namespace Arcanith.Game;

/// <summary>The row of buff icons: one for every companion skill that currently gives the hero a bonus.</summary>
public sealed class BuffControl : Component
{
    public static BuffControl current => Scene.Active.Get<BuffControl>();

    public BuffBtn[] buffBtns { get; private set; } = [];
    public double[] buffValues { get; private set; } = [];
    public bool dataMade { get; private set; }

    internal void Build(BuffBtn[] slots) => buffBtns = slots;

    /// <summary>Recomputes the values and refills the row, in skill order and without gaps.</summary>
    public void SetBtns()
    {
        if (!dataMade)
        {
            buffValues = new double[Enum.GetValues<PetSkill>().Length];
            dataMade = true;
        }
        var petValues = PetData.current.petValues;
        var slot = 0;
        for (var s = 0; s < buffValues.Length; s++)
        {
            var skill = (PetSkill)s;
            var value = petValues[skill];
            if (Enum.TryParse<HeroSkinSkill>(skill.ToString(), out var skinSkill))
                value += HeroSkinData.current.SkillValue(skinSkill, HeroStatus.hero.currentWeaponKey);
            buffValues[s] = value;
            if (value > 0 && slot < buffBtns.Length)
                buffBtns[slot++].setBtn(PetImagePool.current.getPetSkillIcon(skill), skill);
        }
        for (; slot < buffBtns.Length; slot++)
            buffBtns[slot].Node.Active = false;
    }
}

/// <summary>One buff icon; a tap explains it.</summary>
public sealed class BuffBtn : Component
{
    public SpriteNode BuffImage { get; init; } = null!;
    public PetSkill skill { get; private set; }

    public void setBtn(Sprite? buffImg, PetSkill skill)
    {
        this.skill = skill;
        BuffImage.Sprite = buffImg;
        Node.Active = true;
    }

    public void Clicked() => BuffExplainView.current.Show(BuffImage.Sprite, skill);
}
