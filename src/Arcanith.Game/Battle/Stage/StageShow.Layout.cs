/*
 * Creates the stage banner's nodes and paints the round plate. Build has to run before ShowRound,
 * which writes to the label and dots made there. The plate, titles and mask hang under the field,
 * while the two modes' backdrops go under a node of their own and start hidden.
 */
namespace Arcanith.Game;

// The banner's pieces: the round plate at the top, the sliding titles, the mask and the modes' backdrops.
public sealed partial class StageShow
{
    private const int Rounds = 10;
    private const float PlateY = 58;

    /// <summary>The round plate's top and bottom edge on the field; what shows over the field keeps clear of it.</summary>
    public const float PlateTop = PlateY - 44;
    /// <summary>
    /// With PlateY at 58 the plate reaches from 14 to 106 on the field, a height of 92. Both edges
    /// follow PlateY, so moving the plate moves them along.
    /// </summary>
    public const float PlateBottom = PlateY + 48;
    public const float PlateWidth = 320;
    private readonly SpriteNode[] roundDots = new SpriteNode[Rounds];

    public QVLabel StageLabel { get; private set; } = null!;
    public QVLabel StageDificultyLabel { get; private set; } = null!;
    public QVLabel TopFloorLabel { get; private set; } = null!;
    public Node _stageLabelTransform { get; private set; } = null!;
    public Box blackMaskImage { get; private set; } = null!;
    public Node RankingDungeonBack { get; private set; } = null!;
    public Node SummonerDungeonBack { get; private set; } = null!;
    public float textHeight { get; private set; } = 60;
    public float textWidth { get; private set; } = 800;

    /// <summary>Builds the banner over a field of the given size.</summary>
    internal void Build(Node field, Vector2 size, Node backdrops)
    {
        RankingDungeonBack = backdrops.AddChild(new SpriteNode(BattleArt.Backdrop("ranking")).Hidden());
        SummonerDungeonBack = backdrops.AddChild(new SpriteNode(BattleArt.Backdrop("summoner")).Hidden());
        foreach (var back in new[] { RankingDungeonBack, SummonerDungeonBack })
            back.Position = size / 2;

        var plate = field.AddChild(new Node { Name = "RoundPlate", Position = new Vector2(size.X / 2, PlateY) });
        // The edges are field coordinates, but the box is a child of the plate, so PlateY is taken
        // off again: the local rectangle starts at -160, -44 and measures 320 by 92.
        plate.Add(
            new Box(BattleArt.Plate).Over(
                new Rect(-PlateWidth / 2, PlateTop - PlateY, PlateWidth, PlateBottom - PlateTop)
            )
        );
        TopFloorLabel = plate.AddChild(new QVLabel(BattleArt.Title(30)).Over(new Rect(-150, -40, 300, 44)));
        for (var i = 0; i < Rounds; i++)
        {
            // The dots stand 26 apart, from -117 to -117 + 26 * 9 = 117, which centres the row on
            // the plate. Another number of rounds needs a new start value.
            roundDots[i] = plate.AddChild(
                new SpriteNode(BattleArt.RoundDot(false)) { Position = new Vector2(-117 + 26 * i, 24) }
            );
        }

        _stageLabelTransform = field.AddChild(new Node { Name = "FloorTitles", Position = new Vector2(0, textHeight) });
        StageLabel = _stageLabelTransform.AddChild(
            new QVLabel(BattleArt.Title(64)).Over(new Rect(0, size.Y / 2 - 80, size.X, 80))
        );
        StageDificultyLabel = _stageLabelTransform.AddChild(
            new QVLabel(BattleArt.Subtitle(32)).Over(new Rect(0, size.Y / 2 + 4, size.X, 44))
        );
        // The titles start fully transparent, so nothing shows until their Alpha is raised.
        _stageLabelTransform.Alpha = 0;
        // The default of 800 gives way to the real field width, so textWidth is right only after
        // Build.
        textWidth = size.X;

        blackMaskImage = field.AddChild(
            new Box(new BoxStyle(Color.Black) { Radius = 0 }) { Name = "BlackMask" }.Over(new Rect(Vector2.Zero, size))
        );
        blackMaskImage.Order = 100;
        // One above the mask, so that the titles stay readable while the field behind them is
        // black.
        _stageLabelTransform.Order = 101;
    }

    private void ShowRound(int smallStage)
    {
        TopFloorLabel.textUnit = TextUnit.GetTextUnit(
            StringFileName.defaults,
            TextUnit.defaults.dificultyAndFloor,
            DifficultyUnit(BasicData.currentDificulty),
            BasicData.currentStage
        );
        // The dots below smallStage are lit: 3 lights the first three, 0 lights none, and 10 or
        // more lights the whole row. The last dot takes the boss picture whether it is lit or not.
        for (var i = 0; i < Rounds; i++)
            roundDots[i].Sprite = BattleArt.RoundDot(i < smallStage, boss: i == Rounds - 1);
    }
}
