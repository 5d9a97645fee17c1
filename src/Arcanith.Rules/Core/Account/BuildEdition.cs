namespace Arcanith.Game;

/// <summary>The store edition the build targets: it picks product ids, ad units, links and gifts.</summary>
public enum StoreEdition
{
    googlePlay,
    googlePlayTarsel,
    oneStore,
    googlePlayBrevo,
    googlePlayOndrel,
}

/// <summary>
/// What the build is: its store edition and the client version it tells the server. The frame's start-up shows both
/// under its own names; every folder reads them here.
/// </summary>
public sealed class BuildEdition : Component
{
    public static BuildEdition current => Scene.Active.Get<BuildEdition>();

    public StoreEdition Store { get; set; } = StoreEdition.googlePlay;

    /// <summary>The client version sent to the server; above the versions that owed a compensation.</summary>
    public float Version { get; set; } = 2.80f;

    public bool IsOnestore => Store == StoreEdition.oneStore;

    /// <summary>The running edition's word, for the three partner editions; null for the others.</summary>
    public string? EditionWord =>
        Store switch
        {
            StoreEdition.googlePlayTarsel => "tarsel",
            StoreEdition.googlePlayBrevo => "brevo",
            StoreEdition.googlePlayOndrel => "ondrel",
            _ => null,
        };
}
