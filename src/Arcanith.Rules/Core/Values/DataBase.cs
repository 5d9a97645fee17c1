namespace Arcanith.Game;

public delegate void DataIntDelegate(int val);

public delegate void DataFloatDelegate(float val);

public delegate void DataDelegate();

public delegate void DataIntWithObjectDelegate(int val, object obj);

/// <summary>The base of the persisted data components; the change-event types they share are declared beside it.</summary>
public abstract class DataBase : Component;

/// <summary>Names of members, for developer tools.</summary>
public static class DataContainer
{
    public static string getVarName<T>(System.Linq.Expressions.Expression<Func<T>> f) =>
        f.Body is System.Linq.Expressions.MemberExpression member
            ? member.Member.Name
            : throw new ArgumentException("The expression reads no member.", nameof(f));
}
