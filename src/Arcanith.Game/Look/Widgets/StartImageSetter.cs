namespace Arcanith.Game;

/// <summary>Sizes a background picture to the screen's height at its own proportions, each time it is shown.</summary>
public sealed class StartImageSetter : Component
{
    public Image? BackImage { get; set; }

    protected override void OnEnable()
    {
        if (BackImage?.Sprite is not { } sprite || sprite.Size.Y <= 0)
            return;
        var canvasHeight = Application.Current.Display.UnitsHigh;
        BackImage.Sized(sprite.Size.X * canvasHeight / sprite.Size.Y, canvasHeight);
    }
}
