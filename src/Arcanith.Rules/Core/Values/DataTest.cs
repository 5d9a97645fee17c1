/*
 * Exercises persisted integers, plain, secure and in a list, held in one state object of the
 * running application. makeIntDatas must fill the list before getIntData or setIntData index it by
 * enum value.
 */
namespace Arcanith.Game;

/// <summary>A developer check of the persisted values, in the category "dataTest".</summary>
public static class DataTest
{
    public const string category = "dataTest";

    public enum testEnum
    {
        a,
        b,
        c,
        d,
    }

    private static Values V => Application.Current.State<Values>();

    public static QVInt amount
    {
        get => V.amount;
        set => V.amount = value;
    }

    public static QVInt amount2
    {
        get => V.amount2;
        set => V.amount2 = value;
    }

    public static int securenInt
    {
        get => V._secureInt.val;
        set => V._secureInt.val = value;
    }

    public static List<QVInt> intDatas => V.intDatas;

    public static void makeIntDatas()
    {
        // Appends in value order, so the enum's number is the index of its record.
        foreach (var value in Enum.GetValues<testEnum>())
            V.intDatas.Add(new QVInt(category, "intDatas", value.ToString()));
    }

    public static int getIntData(testEnum te) => V.intDatas[(int)te].val;

    public static void setIntData(testEnum te, int val)
    {
        // The list hands out a copy of the struct: assigning val writes the entry, and putting the
        // copy back renews the value that getIntData reads.
        var copy = V.intDatas[(int)te];
        copy.val = val;
        V.intDatas[(int)te] = copy;
    }

    private sealed class Values
    {
        public QVInt amount = new(category, "testAmount");
        public QVInt amount2 = new(category, "testAmount2");
        public QVSecureInt _secureInt = new(category, "secureInt");
        public List<QVInt> intDatas = [];
    }
}
