namespace Arcanith.Game;

/// <summary>
/// The store's purchases, one at a time. The store here is a stand-in that charges nothing: it asks the player to buy
/// or cancel and keeps what it sold in its own ledger, beside the save, until the game confirms it. A purchase is
/// granted and saved before it is confirmed, and each sale carries an id the save keeps once granted, so a purchase
/// that the store answered is neither lost nor paid twice, whenever the game is stopped: a sale still in the ledger
/// at the next start is delivered then, or only confirmed when the save already holds it.
/// </summary>
public sealed class StoreControl : Component
{
    /// <summary>The setting that makes the stand-in store refuse every purchase.</summary>
    public const string FailSetting = "storeFails";

    public static IEnumerable<Setting> Declared =>
        [
            Setting.Flag(
                FailSetting,
                false,
                "The stand-in store refuses every purchase, as a store whose payment fails would."
            ),
        ];

    private const string LedgerKey = "storeLedger";
    private const string GrantedKey = "granted";
    private const string SaveCategory = "shopData";
    private const int GrantedKept = 64;

    // The confirmation comes from the save's writer, off the frame: the ledger changes under this lock.
    private static readonly Lock LedgerGate = new();

    public static StoreControl current => Scene.Active.Get<StoreControl>();

    /// <summary>Whether products can be bought: the buttons that lead to the store show only then.</summary>
    public bool IsOpen => true;

    /// <summary>A purchase is on its way: a second one waits until it has ended.</summary>
    public bool Purchasing { get; private set; }

    /// <summary>The sales the store has made and the game has not confirmed yet.</summary>
    public static IReadOnlyList<(string id, string product)> Unconfirmed
    {
        get
        {
            lock (LedgerGate)
                return [.. Ledger().Children.Select(sale => (sale["id"].Value, sale["product"].Value))];
        }
    }

    /// <summary>Asks the player to buy a product; the store's answer delivers it through the shop.</summary>
    public void PurchaseItem(string key)
    {
        if (Purchasing)
            return;
        Purchasing = true;
        StoreNeighbours.Hooks.AskToBuy(key, bought => Answered(key, bought));
    }

    /// <summary>Delivers the sales the store made before the game last stopped; called once the save has loaded.</summary>
    public void DeliverUnconfirmed()
    {
        foreach (var (id, product) in Unconfirmed)
            Complete(id, product);
    }

    private void Answered(string key, bool bought)
    {
        Purchasing = false;
        // A failed or cancelled purchase tells the player nothing.
        if (!bought || CoreSettings.Text(FailSetting, "false") == "true")
            return;
        var id = ChanceCalculate.generateRandomKey("sale");
        lock (LedgerGate)
        {
            var ledger = Ledger();
            ledger.Add(new JSONObject { ["id"] = id, ["product"] = key });
            WriteLedger(ledger);
        }
        Complete(id, key);
    }

    // Grant, save, then confirm.
    private static void Complete(string id, string product)
    {
        var granted = SaveData.getArray(SaveCategory, GrantedKey);
        if (!granted.Children.Any(node => node.Value == id))
        {
            StoreNeighbours.Hooks.Deliver(product);
            granted.Add(id);
            while (granted.Count > GrantedKept)
                granted.RemoveAt(0);
            SaveData.SetArray(granted, SaveCategory, GrantedKey);
        }
        SaveData.current.SaveNow(written =>
        {
            if (written)
                Confirm(id);
        });
        StoreNeighbours.Hooks.Purchased();
    }

    private static void Confirm(string id)
    {
        lock (LedgerGate)
        {
            var ledger = Ledger();
            for (var i = ledger.Count - 1; i >= 0; i--)
                if (ledger[i]["id"].Value == id)
                    ledger.RemoveAt(i);
            WriteLedger(ledger);
        }
    }

    private static JSONArray Ledger() =>
        JSON.TryParse(PlayerPrefs.GetString(LedgerKey, "[]"), out var node) && node is JSONArray sales ? sales : [];

    private static void WriteLedger(JSONArray ledger)
    {
        PlayerPrefs.SetString(LedgerKey, ledger.ToString());
        PlayerPrefs.Save();
    }
}

/// <summary>
/// What the store asks of its neighbours: the stand-in's dialog (registered by the shop's screens), the grant of a
/// bought product (by the shop), and what follows a purchase (the server backup). Unregistered, a purchase is
/// cancelled.
/// </summary>
public sealed class StoreNeighbours
{
    /// <summary>Asks the player to buy a product; the answer is true for Buy, false for Cancel or no such product.</summary>
    public Action<string, Action<bool>> AskToBuy { get; set; } = static (_, answer) => answer(false);

    /// <summary>Grants one purchase of a product.</summary>
    public Action<string> Deliver { get; set; } = static product => Log.Warning("no shop delivers " + product);

    /// <summary>A purchase was granted and its save started.</summary>
    public Action Purchased { get; set; } = static () => { };

    public static StoreNeighbours Hooks => Application.Current.State<StoreNeighbours>();
}
