/*
 * Builds the notice's widgets; ServerPanel.Awake calls Layout, which must set player before
 * VideoNotice.Awake subscribes to its LoopEnded.
 */
namespace Arcanith.Game;

public sealed partial class VideoNotice
{
    private AnimatedImage player = null!;

    protected override Layer Layout() =>
        Modal(
            "videoNotice",
            new Box(new BoxStyle(Palette.Ink) { Radius = Space.Corner })
            {
                new AnimatedImage().Sized(576, 324).Padded(Space.XS).Into(out player),
            }
        );
}
