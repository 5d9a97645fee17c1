/*
 * Picks the boss or the current monster by the caller's flag and changes how it attacks; only the
 * monster branches play a sound. Paralysis changes the attack pace, while frost stops the attack
 * until StateEnded starts it again.
 */
namespace Arcanith.Game;

/// <summary>How the enemy's figure follows the status effects that its rules lay on it and lift.</summary>
public sealed partial class EnemyControl
{
    internal void Paralysed(bool boss)
    {
        if (boss)
            currentBoss?.Paralysis();
        else if (currentMonster is { } monster)
        {
            // AttackTimer reads the interval anew for each wait, so a wait already running keeps
            // its length.
            monster.Paralysis();
            AudioSourcePool.AudioPlay(SfxEffect.paralisys);
        }
    }

    internal void Frozen(bool boss)
    {
        if (boss)
            currentBoss?.AttackStop();
        else if (currentMonster is { } monster)
        {
            monster.AttackStop();
            AudioSourcePool.AudioPlay(SfxEffect.frozen);
        }
    }

    /// <summary>
    /// Only frost and paralysis touch the attack, so the end of another state changes nothing here.
    /// </summary>
    internal void StateEnded(CharacterStateData.state state, bool boss)
    {
        if (state == CharacterStateData.state.frozen)
        {
            if (boss)
                currentBoss?.AttackStart();
            else if (currentMonster is { } monster)
            {
                // Starts a new timer at the normal interval, whose first attack comes at once.
                monster.AttackStart();
                AudioSourcePool.AudioPlay(SfxEffect.unFrozen);
            }
        }
        else if (state == CharacterStateData.state.paralysis)
        {
            if (boss)
                currentBoss?.UnParalysis();
            else
                currentMonster?.UnParalysis();
        }
    }
}
