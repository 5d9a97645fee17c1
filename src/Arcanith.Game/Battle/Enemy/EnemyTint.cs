/*
 * Turns a status into tint tweens on a figure's sprites and a change of its animator's pace. The
 * caller owns the list of tweens and must pass the same one each time, because the normal state
 * finds there what it has to kill.
 */
namespace Arcanith.Game;

/// <summary>The status tints that monsters and bosses share.</summary>
internal static class EnemyTint
{
    private const float TintSeconds = 0.5f;
    private const float ParalysedPace = 0.5f;

    public static void Apply(
        CharacterStateData.state state,
        Node[] sprites,
        List<Tween> sequences,
        SpriteAnimator animator
    )
    {
        var control = EnemyControl.current;
        if (state == CharacterStateData.state.normal)
        {
            // Killed before the sprites are whitened, or an endless tween would go on colouring
            // them.
            foreach (var sequence in sequences)
                sequence.Kill();
            sequences.Clear();
            foreach (var sprite in sprites)
                sprite.Tint = Color.White;
            // Undoes both the slowed pace of paralysis and the stopped clip of frost.
            animator.AnimationSpeed = 1;
            animator.playAnim();
            return;
        }
        sequences.Clear();
        // Endless tints swing back and forth until killed; blind and frozen reach their colour in
        // half a second and keep it.
        var (colour, endless) = state switch
        {
            CharacterStateData.state.blind => (control.BlindColor, false),
            CharacterStateData.state.paralysis => (control.ParalysisColor, true),
            CharacterStateData.state.frozen => (control.FrozenColor, false),
            _ => (control.BleedColor, true),
        };
        foreach (var sprite in sprites)
        {
            var tint = sprite.TweenTint(colour, TintSeconds).Eased(Ease.Linear);
            if (endless)
                tint.Yoyo();
            sequences.Add(tint);
        }
        if (state == CharacterStateData.state.paralysis)
            animator.AnimationSpeed = ParalysedPace;
        if (state == CharacterStateData.state.frozen)
            animator.stopAnim();
    }
}
