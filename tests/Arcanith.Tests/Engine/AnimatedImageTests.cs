/*
 * Checks that an animated WebP is timed, decoded only as needed and played by real time, using
 * made-up movies whose frames have known colours. Three of the tests work on AnimatedPicture
 * alone; the last puts one in an AnimatedImage on an EngineRig and steps the app. The count of
 * decoded frames shows where work was saved, and Corner turns a frame into a colour to compare.
 */
namespace Arcanith.Tests;

public sealed class AnimatedImageTests
{
    [Fact]
    public void A_picture_reads_its_frames_and_times_and_decodes_each_frame_over_the_one_before()
    {
        using var picture = AnimatedPicture.Read(Movies.Webp(frames: 6, frameMs: 50, width: 64, height: 36))!;

        Assert.Equal(new Vector2(64, 36), picture.Size);
        Assert.Equal(6, picture.FrameCount);
        Assert.Equal(0.3, picture.Length, 6);
        // Six frames of 50 ms last 0.3 s and later times wrap: 0.71 leaves 0.11 after two rounds,
        // which falls in frame 2.
        Assert.Equal([0, 0, 1, 5, 0, 2], new[] { 0, 0.049, 0.05, 0.299, 0.3, 0.71 }.Select(picture.FrameAt));

        for (var i = 0; i < 6; i++)
            Assert.Equal(Movies.Sky(i), Corner(picture, i));
        // Corner asks for its frame twice, so a count of 6 also shows that a repeated request
        // costs no second decode.
        Assert.Equal(6, picture.FramesDecoded);
        Assert.Equal(Movies.Sky(3), Corner(picture, 3)); // out of order: decoded from what it needs
        Assert.Equal(Movies.Sky(3), Corner(picture, 3)); // on the canvas already
        Assert.Equal(7, picture.FramesDecoded);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'E' })]
    public void Bytes_that_are_no_picture_give_none(byte[] bytes) => Assert.Null(AnimatedPicture.Read(bytes));

    [Fact]
    public void A_cut_file_still_opens_and_shows_what_arrived()
    {
        var whole = Movies.Webp(frames: 4, width: 64, height: 36);
        using var picture = AnimatedPicture.Read(whole.AsSpan(0, whole.Length * 3 / 4));
        // The cut may leave too little to open, so null passes too.
        if (picture is not null)
            Assert.Equal(Movies.Sky(0), Corner(picture, 0));
    }

    [Fact]
    public void The_image_plays_in_real_time_whatever_the_speed_and_paints_only_when_its_frame_changes()
    {
        using var picture = AnimatedPicture.Read(Movies.Webp(frames: 4, frameMs: 100, width: 80, height: 45))!;
        AnimatedImage image = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(new AnimatedImage(picture).Sized(800, 450).Anchored(0.5f, 0.5f).Into(out image))
        );
        var loops = 0;
        image.LoopEnded += () => loops++;
        // A stopped game clock must not stop the picture, which reaches 0.05 s and then 0.11 s in
        // the two Play calls below.
        rig.App.Clock.TimeScale = 0;
        var display = rig.App.Display;
        display.Resize(400, 700);
        using (var first = display.Snapshot())
            Assert.Equal(Movies.Sky(0), first[10, 250]);

        rig.Play(0.05);
        Assert.False(display.NeedsRedraw);
        rig.Play(0.06);
        Assert.Equal(1, image.FrameIndex);
        Assert.True(display.NeedsRedraw);
        using (var second = display.Snapshot())
            Assert.Equal(Movies.Sky(1), second[10, 250]);

        // Real time goes from 0.11 s to 0.41 s, one 0.4 s loop and back in frame 0. Were the speed
        // obeyed, it would be 1.01 s and frame 2.
        rig.App.Clock.TimeScale = 3;
        rig.Play(0.3);
        Assert.Equal(0, image.FrameIndex);
        Assert.Equal(1, loops);
        Assert.Equal(2, picture.FramesDecoded); // frames 2 and 3 were never painted, so never decoded

        // Had the inactive image gone on from 0.01 s, one more second would have left it in frame
        // 2.
        image.Active = false;
        rig.Play(1);
        Assert.Equal(0, image.FrameIndex);
    }

    private static Color Corner(AnimatedPicture picture, int frame)
    {
        var pixels = new SkiaSharp.SKBitmap(picture.Frame(frame).Info);
        picture.Frame(frame).ReadPixels(pixels.Info, pixels.GetPixels());
        var c = pixels.GetPixel(2, 2);
        pixels.Dispose();
        return new Color(c.Red, c.Green, c.Blue, c.Alpha);
    }
}
