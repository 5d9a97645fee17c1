namespace Arcanith.Game;

/// <summary>Turns item options and the hero's values into the texts that the item screens and the status panel show.</summary>
public sealed partial class OptionExplainText : Component
{
    /// <summary>One line of an item's options.</summary>
    public readonly record struct OptionStr(string optionStr, bool isAbsolute);

    /// <summary>One line of a gem's option, with the socket it sits in.</summary>
    public readonly record struct socketString(string option, int socketNum);

    private readonly List<OptionStr> optionInfoReturnValue = [];
    private string active = "";
    private string inactive = "";

    public static OptionExplainText current => Scene.Active.Get<OptionExplainText>();

    /// <summary>
    /// The option lines of a saved item, in option order, with its attack or defence apart. The list is reused and
    /// stays valid until the next call.
    /// </summary>
    public List<OptionStr> getOptionItemOptionString(
        SavedItemObject item,
        out string atp,
        out string defence,
        out Items.Option element,
        out List<socketString> _socketOption
    )
    {
        var lines = Lines(item.itemOptions, out atp, out defence, out element);
        _socketOption =
        [
            .. item
                .socketItemOptions.OrderBy(option => option.socketNum)
                .ThenBy(option => option._option)
                .Select(option => new socketString(SocketText(option), option.socketNum)),
        ];
        return lines;
    }

    /// <summary>The same for an item of a chat link, whose socket lines keep their stored order.</summary>
    public List<OptionStr> getOptionItemOptionStringChat(
        LinkedItem item,
        out string atp,
        out string defence,
        out Items.Option element,
        out List<socketString> _socketOption
    )
    {
        var lines = Lines(item.itemOptions, out atp, out defence, out element);
        _socketOption =
        [
            .. item.socketItemOptions.Select(option => new socketString(SocketText(option), option.socketNum)),
        ];
        return lines;
    }

    /// <summary>The item's first hit points and their base value; 0 and 0 when it has none.</summary>
    public double getArmorHp(SavedItemObject item, out double baseVal)
    {
        foreach (var option in item.itemOptions)
        {
            if (option._option == Items.Option.hp)
            {
                baseVal = option.baseVal;
                return option.optionVal;
            }
        }
        baseVal = 0;
        return 0;
    }

    /// <summary>The value that enhancement raises: attack of a weapon, defence of armour, the element of an accessory.</summary>
    public double getOptionValuesForEnhance(
        SavedItemObject item,
        Items.Type _type,
        out Items.Option element,
        out double baseVal
    )
    {
        foreach (var option in item.itemOptions)
        {
            var main = _type switch
            {
                Items.Type.weapon => option._option == Items.Option.atp,
                Items.Type.armor => option._option == Items.Option.defence,
                Items.Type.accessory => Items.IsElementAttack(option._option),
                _ => false,
            };
            if (!main)
                continue;
            element = option._option;
            baseVal = option.baseVal;
            return option.optionVal;
        }
        element = Items.Option.fireElement;
        baseVal = 0;
        return 0;
    }

    private List<OptionStr> Lines(
        IEnumerable<ItemOptionContainer> options,
        out string atp,
        out string defence,
        out Items.Option element
    )
    {
        prepareOptionTitle();
        optionInfoReturnValue.Clear();
        (atp, defence, element) = ("", "", Items.Option.fireElement);
        foreach (var option in options.OrderBy(option => option._option))
        {
            switch (option._option)
            {
                case Items.Option.atp:
                    atp = Dot(option.optionVal);
                    break;
                case Items.Option.defence:
                    defence = Dot(option.optionVal);
                    break;
                case >= Items.Option.fireElement and <= Items.Option.windElement:
                    atp = Dot(option.optionVal);
                    element = option._option;
                    break;
                default:
                    optionInfoReturnValue.Add(new OptionStr(OptionText(option), option.isAbsolute));
                    break;
            }
        }
        return optionInfoReturnValue;
    }

    private string SocketText(ItemOptionContainer option)
    {
        prepareOptionTitle();
        return OptionText(option);
    }

    /// <summary>A resistance to a curse is on or off; every other option shows its value.</summary>
    private string OptionText(ItemOptionContainer option) =>
        option._option is >= Items.Option.blindResistance and <= Items.Option.bleedResistance
            ? option.optionVal != 0
                ? TextUnit.GetText(StringFileName.itemOption, option._option.ToString())
                : TextUnit.GetText(StringFileName.itemOptionValue, option._option.ToString(), [inactive])
            : TextUnit.GetText(StringFileName.itemOptionValue, option._option.ToString(), [option.optionVal]);

    private static string Dot(double value) => NumberFormat.ToNumString((long)value, NumberFormat.Type.Dot);
}
