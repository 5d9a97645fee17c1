namespace Arcanith.Engine;

/// <summary>
/// What the first screens need that is slow to make and the same for every game of the process, made on other
/// threads while the program starts, so that the game's own thread finds it made and goes on. Each piece is one
/// that threads already share (the fonts, a drawing of the pack, the dictionary of Thai line breaks): whichever
/// thread asks first makes it, and the other waits for it or finds it. A piece that fails here fails again where the
/// game asks for it, and is reported there.
/// </summary>
public static class Preload
{
    /// <summary>Starts on the thread pool: the fonts, the Thai dictionary and the pack's drawings of these names.</summary>
    public static Task Start(Func<ContentPack> content, IEnumerable<string> drawings) =>
        Task.WhenAll([
            Quietly(Fonts.Load),
            Quietly(ThaiBreaks.LoadDictionary),
            .. drawings.Select(key => Quietly(() => _ = Art.Get(content(), key).Size)),
        ]);

    private static Task Quietly(Action make) =>
        Task.Run(() =>
        {
            try
            {
                make();
            }
            catch (Exception)
            {
                // The game meets the same failure where it needs the piece, and reports it there.
            }
        });
}
