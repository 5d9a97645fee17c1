namespace Arcanith.Game;

public sealed partial class MainController
{
    /// <summary>The store edition the build targets: it picks product ids, ad units, links and gifts.</summary>
    public enum Store
    {
        googlePlay,
        googlePlayTarsel,
        oneStore,
        googlePlayBrevo,
        googlePlayOndrel,
    }
}
