namespace Arcanith.Game;

/// <summary>One tile of a background layer. It moves left and, past the wrap point, jumps to the end of its layer.</summary>
public sealed class BackgroundScrollObject : Component
{
    public BackgroundScrollObject(float width, SpriteNode backgroundImage, SpriteNode layerImage)
    {
        this.width = width;
        this.backgroundImage = backgroundImage;
        this.layerImage = layerImage;
    }

    public float width { get; }
    public SpriteNode backgroundImage { get; }
    public SpriteNode layerImage { get; }
    public Node _transform => Node;
    public bool nowMove { get; private set; }
    public int spriteCount { get; private set; }

    /// <summary>Field units a second.</summary>
    public float speed { get; private set; }

    /// <summary>How far left a tile goes before it wraps.</summary>
    public float resetVal { get; private set; }

    internal void Begin(float speed, int count)
    {
        spriteCount = count;
        this.speed = speed;
        nowMove = true;
        resetVal = width * (count / 2);
    }

    public void moveStop() => nowMove = false;

    internal void Show(Sprite picture, Sprite? overlay)
    {
        backgroundImage.Sprite = picture;
        layerImage.Sprite = overlay;
        layerImage.Active = overlay is not null;
    }

    protected override void Update()
    {
        if (!nowMove)
            return;
        _transform.X -= speed * BattleField.Unit * Clock.Delta;
        if (_transform.X <= -resetVal)
            _transform.X += width * spriteCount;
    }
}
