using System.Globalization;

namespace Arcanith.Game;

/// <summary>Sells the bag's next level for fairystones: ten steps of fifty places, the first one free.</summary>
public sealed partial class InventoryUpgradeControl : UIPanelBack
{
    public static InventoryUpgradeControl current => Scene.Active.Get<InventoryUpgradeControl>();

    /// <summary>The button on the bag that opens this panel; it goes once the bag is as large as it gets.</summary>
    public Widget inventoryUpgradeBtn { get; set; } = new Widget();

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        Invoke(checkInventory, 0.5f);
    }

    public void checkInventory() =>
        inventoryUpgradeBtn.Active = InventoryData.current.InventoryLv < FormulaData.InventoryMaxLv;

    public void show()
    {
        var level = InventoryData.current.InventoryLv;
        if (level >= FormulaData.InventoryMaxLv)
        {
            InventoryUpgradeInfoLabel.Text = Text(TextUnit.defaults.inventoryMaxUpgrade);
            inventoryUpgradeBtn.Active = false;
            upgradeBtn.Active = false;
            return;
        }
        ShowUIDrillDown();
        InventoryUpgradeInfoLabel.Text = Text(
            TextUnit.defaults.inventoryUpExplain,
            FormulaData.InventorySize(level),
            FormulaData.InventorySize(level + 1)
        );
        FairystoneLabel.Text = FormulaData.InventoryUpgradeAmount(level).ToString(CultureInfo.InvariantCulture);
        upgradeBtn.Active = true;
    }

    public void UpgradeBtnClicked()
    {
        if (!TakesInput)
            return;
        var level = InventoryData.current.InventoryLv;
        var price = FormulaData.InventoryUpgradeAmount(level);
        if (level < FormulaData.InventoryMaxLv)
        {
            var wallet = CurrencyData.current;
            if (!wallet.checkFairystone(price) || !wallet.UseFairystone(price))
                return;
            InventoryData.current.InventoryLv = level + 1;
        }
        // The next step's figures; past the last level only the explanation, with the panel left open.
        show();
    }

    private static string Text(TextUnit.defaults key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);
}
