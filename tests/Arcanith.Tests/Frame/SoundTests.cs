/*
 * Checks the pooled sound effects and the background music through AudioSourcePool. Effects are
 * judged by the sources' play counts and by the clip a source last took, so no sound has to be
 * heard. Music is judged by the piece, volume and playing state of the one BGMSource, with game
 * time played to move the fades on. The saved music and effects switches must hold back both new
 * and repeated sounds.
 */
namespace Arcanith.Tests.Frame;

public class SoundTests
{
    /// <summary>
    /// The pool takes sources in turn, oldest first, but a source busy with a repeated effect is
    /// passed over until its repeats are done.
    /// </summary>
    [Fact]
    public void Sixteen_effects_cut_off_the_oldest_and_a_repeated_effect_holds_its_sources()
    {
        using var game = TestGame.Launch();
        var pool = AudioSourcePool.current;
        var before = pool.PooledItems.Sum(static s => s.Plays);
        for (var i = 0; i < 16; i++)
            AudioSourcePool.AudioPlay(SfxEffect.button);
        Assert.Equal(before + 16, pool.PooledItems.Sum(static s => s.Plays));
        // The result is 2 when the highest and lowest counts differ by one. With 15 evenly used
        // sources, 16 plays give one source a second play and the others one.
        Assert.Equal(2, pool.PooledItems.Max(static s => s.Plays) - pool.PooledItems.Min(static s => s.Plays) + 1);

        AudioSourcePool.AudioPlay(SfxEffect.lvUp, count: 3, interval: 0.2f);
        game.Play(0.1);
        var held = pool.PooledItems.Single(static s => s.Clip == SfxEffect.lvUp);
        // Fourteen plays use up the other sources, so an unprotected lvUp would be the next to go.
        // Its repeats, 0.2 seconds apart, are still running at this point.
        for (var i = 0; i < 14; i++)
            AudioSourcePool.AudioPlay(SfxEffect.msg);
        Assert.Equal(SfxEffect.lvUp, held.Clip);
        // Outlasts the three plays, so the held source is free again and 15 further plays must
        // replace the clip on all of them.
        game.Play(1);
        for (var i = 0; i < 15; i++)
            AudioSourcePool.AudioPlay(SfxEffect.miss);
        Assert.All(pool.PooledItems, static s => Assert.Equal(SfxEffect.miss, s.Clip));
    }

    [Fact]
    public void A_piece_asked_for_while_the_music_is_off_plays_when_it_is_switched_on()
    {
        using var game = TestGame.Launch();
        var music = AudioSourcePool.current.BGMSource;
        Assert.Equal((global::Arcanith.Game.music.field, true), (music.Piece, music.IsPlaying));

        GameData.musicOff = true;
        AudioSourcePool.PlayBGM(global::Arcanith.Game.music.boss);
        Assert.False(music.IsPlaying);
        game.Relaunch();
        Assert.False(AudioSourcePool.current.BGMSource.IsPlaying);
        AudioSourcePool.PlayBGM(global::Arcanith.Game.music.boss);

        // Changing the switch acts at once: no time is played, yet the remembered piece runs at
        // full volume, without a fade.
        GameData.musicOff = false;
        music = AudioSourcePool.current.BGMSource;
        Assert.Equal((global::Arcanith.Game.music.boss, true, 1f), (music.Piece, music.IsPlaying, music.Volume));
    }

    [Fact]
    public void Changing_pieces_fades_out_and_in_over_about_a_second_each()
    {
        using var game = TestGame.Launch();
        var music = AudioSourcePool.current.BGMSource;
        AudioSourcePool.PlayBGM(global::Arcanith.Game.music.boss);
        game.Play(0.5);
        // Asking again for the piece already on its way must not restart the fade. If it did, the
        // old piece would still be playing at 1.1 seconds, only 0.6 after this call.
        AudioSourcePool.PlayBGM(global::Arcanith.Game.music.boss);
        Assert.Equal(global::Arcanith.Game.music.field, music.Piece);
        Assert.InRange(music.Volume, 0.3f, 0.7f);
        game.Play(0.6);
        Assert.Equal(global::Arcanith.Game.music.boss, music.Piece);
        game.Play(1.1);
        Assert.Equal(1f, music.Volume);
        Assert.False(AudioSourcePool.current._nowMusicChange);
    }

    [Fact]
    public void With_effects_off_nothing_plays()
    {
        using var game = TestGame.Launch();
        GameData.sfxOff = true;
        var before = AudioSourcePool.current.PooledItems.Sum(static s => s.Plays);
        AudioSourcePool.AudioPlay(SfxEffect.button);
        // The repeated form is tried too, and the second played below gives its later repeats time
        // to show up if they were not held back.
        AudioSourcePool.AudioPlay(SfxEffect.button, 3, 0.1f);
        game.Play(1);
        Assert.Equal(before, AudioSourcePool.current.PooledItems.Sum(static s => s.Plays));
    }
}
