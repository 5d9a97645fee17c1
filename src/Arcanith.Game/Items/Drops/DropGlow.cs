namespace Arcanith.Game;

/// <summary>
/// The light behind a drop on the ground, telling its grade at a glance and growing with it: a glow for magic, then
/// a pillar of light that rises higher with each grade, a ring on the ground from set, sparkles rising from legend,
/// and rays behind the myth. Everything is white art tinted in the grade's colour, so each size bakes once.
/// </summary>
public sealed class DropGlow : Node
{
    private const float PulseSeconds = 0.9f;

    private readonly Node? beam;
    private readonly SpriteNode? rays;
    private readonly Particles? sparkles;

    /// <summary>How high the pillar of light reaches; 0 below rare.</summary>
    public float Reach { get; }

    public DropGlow(Items.Grade grade)
    {
        Name = "Glow";
        var colour = GradeColors.Of(grade);
        var step = (int)grade;
        Add(Part("items/ring", new Vector2(80 + 14 * step, 26 + 3 * step), new Vector2(0, 26), colour));
        if (step >= (int)Items.Grade.epic)
            rays = AddChild(Part("items/rays", new Vector2(110 + 20 * step), Vector2.Zero, colour));
        Add(Part("items/glow", new Vector2(96 + 10 * step), Vector2.Zero, colour));
        if (step >= (int)Items.Grade.rare)
        {
            // The pillar stands on the drop's foot and reaches up: 150 units for rare, 470 for myth.
            var height = 150 + 80 * (step - (int)Items.Grade.rare);
            Reach = height;
            beam = AddChild(new Node { Name = "Beam" });
            beam.Add(Part("items/beam", new Vector2(44 + 6 * step, height), new Vector2(0, 30 - height / 2f), colour));
            // From legend on, a white heart of light runs up the pillar.
            if (step >= (int)Items.Grade.legend)
                beam.Add(
                    Part(
                        "items/beam",
                        new Vector2(16 + 2 * step, height * 0.8f),
                        new Vector2(0, 30 - height * 0.4f),
                        Color.White
                    )
                );
        }
        if (step >= (int)Items.Grade.legend)
        {
            sparkles = AddChild(
                new Particles(
                    new Emission(Art.Get("items/sparkle"))
                    {
                        Rate = 3 + 2 * (step - (int)Items.Grade.legend),
                        MinLife = 0.8f,
                        MaxLife = 1.4f,
                        MinSpeed = 40,
                        MaxSpeed = 90,
                        Direction = -90,
                        Spread = 30,
                        Radius = 26,
                        StartSize = 20,
                        EndSize = 20,
                        StartColor = Color.White,
                        EndColor = colour,
                    }
                )
                {
                    Position = new Vector2(0, 10),
                }
            );
        }
        Active = false;
    }

    private static SpriteNode Part(string art, Vector2 size, Vector2 at, Color colour) =>
        new(Art.Get(art))
        {
            Size = size,
            Position = at,
            Tint = colour,
        };

    protected override void OnActivityChanged()
    {
        beam?.PulseWhile(ActiveInScene, 0.7f, PulseSeconds);
        rays?.PulseWhile(ActiveInScene, 0.7f, PulseSeconds);
        sparkles?.EmitWhile(ActiveInScene);
    }
}
