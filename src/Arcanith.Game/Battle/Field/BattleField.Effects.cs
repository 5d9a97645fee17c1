/*
 * Fills the field with its pools of numbers and words and with its camera and boss effects, after
 * both fighters are built and before their controls are wired.
 */
namespace Arcanith.Game;

// Numbers, floating words, the boss's entrance, the shake and the zoom.
public sealed partial class BattleField
{
    private void BuildEffects(Scene scene)
    {
        // Order 5 lifts these over the drops, which GatherDrops later adds to World at 3.
        var numbers = World.AddChild(new Node { Name = "Numbers", Order = 5 });
        var words = World.AddChild(new Node { Name = "Words", Order = 5 });
        var floating = World.AddChild(new Node { Name = "FloatingTexts", Order = 5 });
        scene.Add(new DamageTextPool()).Build(numbers, Hud.AddChild(new Node { Name = "UINumbers" }));
        scene.Add(new EffectTextImagePool()).Build(words);
        scene.Add(new TextObjectPool()).Build(floating);
        scene.Add(new ShakeEffect()).Build(Camera);
        scene.Add(new CameraEffect()).Build(Camera, Size / 2);
        scene.Add(new BossShowEffect()).Build(World, Hud);
        scene.Add(new BossMoments()).Build(World, Hud, Size);
    }
}
