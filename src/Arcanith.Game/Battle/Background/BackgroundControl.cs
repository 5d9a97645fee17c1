namespace Arcanith.Game;

/// <summary>
/// One place of the field: the front layer's tiles, the middle and far layers with the haze over the far one, the
/// sky, the lamps that hang in front and the glow of its moon or sun.
/// </summary>
public sealed record BackgroundImageSet(
    int BackgroundNum,
    Sprite[] WallSprite,
    Sprite SecBackSprite,
    Sprite LandscapeSprite,
    Sprite LandscapeLayerSprite,
    Sprite Sky,
    Sprite Lamp,
    Sprite Light,
    bool Training = false
);

/// <summary>
/// The field's side-scrolling background: a sky and three layers that scroll at full, half and a fifth of the speed
/// while the hero walks, and stand while it fights. The picture set changes every 20 floors.
/// </summary>
public sealed partial class BackgroundControl : Component
{
    private static readonly float[] LayerSpeeds = [1, 0.5f, 0.2f];

    private BackgroundScrollObject[][] layers = [];
    private SpriteNode sky = null!;
    private SpriteNode[] lights = [];
    private SpriteNode[] lamps = [];
    private bool _nowMove;

    public static BackgroundControl current => Scene.Active.Get<BackgroundControl>();

    public BackgroundScrollObject[] scrollObjects => layers[0];
    public BackgroundScrollObject[] scrollObjects2 => layers[1];
    public BackgroundScrollObject[] scrollObjects3 => layers[2];
    public BackgroundImageSet[] BackgroundImage { get; private set; } = [];
    public BackgroundImageSet DungeonTrainBackground { get; private set; } = null!;
    public Node[] PainLoadDeactiveObject { get; private set; } = [];

    /// <summary>The picture set in use.</summary>
    public BackgroundImageSet Shown { get; private set; } = null!;

    /// <summary>Raised whenever <see cref="NowMove"/> is set.</summary>
    public event Action<bool>? BackgroundMoveEvent;

    public bool NowMove
    {
        get => _nowMove;
        set
        {
            _nowMove = value;
            BackgroundMoveEvent?.Invoke(value);
        }
    }

    public void ScrollBackground(float speed) => Scroll(speed, null);

    public void ScrollBackground(float time, float speed) => Scroll(speed, time);

    private void Scroll(float speed, float? time)
    {
        for (var layer = 0; layer < layers.Length; layer++)
        {
            foreach (var tile in layers[layer])
            {
                tile.Begin(speed * LayerSpeeds[layer], layers[layer].Length);
                if (time is { } seconds)
                    Invoke(tile.moveStop, seconds);
            }
        }
        NowMove = true;
    }

    public void Stop()
    {
        foreach (var tile in layers.SelectMany(layer => layer))
        {
            CancelInvoke(tile.moveStop);
            tile.moveStop();
        }
        NowMove = false;
    }

    public void SetBackground(int num)
    {
        var set = BackgroundImage[Math.Clamp(num, 0, BackgroundImage.Length - 1)];
        var dificulty = BasicData.currentDificulty;
        if (dificulty == 6)
        {
            set = BackgroundImage[7];
            BackgroundWeather.current.ShowRandWeather();
        }
        else
        {
            if (dificulty == 7)
                set = BackgroundImage[8];
            BackgroundWeather.current.Off();
        }
        foreach (var decoration in PainLoadDeactiveObject)
            decoration.Active = dificulty is not (6 or 7);
        Apply(set);
    }

    public void SetSandBagBackground() => Apply(DungeonTrainBackground);

    private void Apply(BackgroundImageSet set)
    {
        Shown = set;
        sky.Sprite = set.Sky;
        foreach (var light in lights)
            light.Sprite = set.Light;
        foreach (var lamp in lamps)
            lamp.Sprite = set.Lamp;
        for (var k = 0; k < scrollObjects.Length; k++)
            scrollObjects[k].Show(set.WallSprite[k % set.WallSprite.Length], null);
        foreach (var tile in scrollObjects2)
            tile.Show(set.SecBackSprite, null);
        foreach (var tile in scrollObjects3)
            tile.Show(set.LandscapeSprite, set.LandscapeLayerSprite);
    }
}

// What the field hands the background.
public sealed partial class BackgroundControl
{
    /// <summary>Takes the field's nodes and the places, the training yard last.</summary>
    internal void Build(
        BackgroundScrollObject[][] tiles,
        SpriteNode skyNode,
        SpriteNode[] lightNodes,
        SpriteNode[] lampNodes,
        BackgroundImageSet[] sets
    )
    {
        layers = tiles;
        sky = skyNode;
        lights = lightNodes;
        lamps = lampNodes;
        BackgroundImage = sets[..^1];
        DungeonTrainBackground = sets[^1];
        Apply(sets[0]);
    }
}
