/*
 * Guards the layering by reflection over the compiled assemblies. One test checks which assemblies
 * reference which; another passes each type of the rules through Named, which lists the types it
 * mentions, and Forbidden, which judges them. The remaining tests try these two helpers on known
 * cases, since a helper that found nothing would let the main check pass unnoticed.
 */
using System.Reflection;

namespace Arcanith.Tests.Structure;

/// <summary>The rules assembly stands under the screens: it names no type of theirs and no widget or drawing type.</summary>
public sealed class LayeringTests
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, so a type answers only for what it declares
    /// itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Each assembly is found through a type living in it; moving SaveStore elsewhere would change
    /// which assembly is checked.
    /// </summary>
    private static readonly Assembly Rules = typeof(SaveStore).Assembly;
    private static readonly Assembly Screens = typeof(MainScene).Assembly;
    private static readonly Assembly Engine = typeof(Application).Assembly;

    /// <summary>The engine's types that draw or lay out: widgets, sprites and their looks, text and figures.</summary>
    private static readonly Type[] Drawing =
    [
        typeof(Widget),
        typeof(Sprite),
        typeof(SpriteNode),
        typeof(Picture),
        typeof(AnimatedPicture),
        typeof(BoxStyle),
        typeof(Camera),
        typeof(Color),
        typeof(Particles),
        typeof(Emission),
        typeof(TextStyle),
        typeof(RichText),
        typeof(Figure),
        typeof(Rig),
        typeof(Display),
        typeof(NodeTweens),
    ];

    [Fact]
    public void The_rules_assembly_holds_the_floor_and_references_only_the_engine_among_ours()
    {
        Assert.Equal("Arcanith.Rules", Rules.GetName().Name);
        Assert.NotSame(Rules, Screens);
        var ours = Rules.GetReferencedAssemblies().Select(a => a.Name).Where(n => n!.StartsWith("Arcanith"));
        Assert.Equal(["Arcanith.Engine"], ours);
        Assert.Contains(Screens.GetReferencedAssemblies(), a => a.Name == "Arcanith.Rules");
    }

    [Fact]
    public void No_type_of_the_rules_names_a_screen_or_a_widget_or_drawing_type()
    {
        // One type may name another in several places, so repeated messages are merged before they
        // are reported.
        var found = Rules.GetTypes().SelectMany(t => Named(t).Where(Forbidden).Select(n => $"{t} names {n}"));
        Assert.Empty(found.Distinct());
    }

    [Theory]
    [InlineData(typeof(Label), true)]
    [InlineData(typeof(Label[]), true)]
    [InlineData(typeof(List<Sprite>), true)]
    [InlineData(typeof(Action<Color>), true)]
    [InlineData(typeof(UIPanelBack), true)]
    [InlineData(typeof(Dictionary<string, PopUp>), true)]
    [InlineData(typeof(Component), false)]
    [InlineData(typeof(Node), false)]
    [InlineData(typeof(List<SaveStore>), false)]
    public void The_check_tells_a_screen_type_apart_wrapped_or_not(Type type, bool forbidden) =>
        Assert.Equal(forbidden, Forbidden(type));

    [Fact]
    public void The_check_reads_fields_signatures_bases_and_locals()
    {
        // Each expected type comes from a different part of Sample: base, field, property,
        // parameter and local. Further finds are allowed.
        var named = Named(typeof(Sample)).Where(Forbidden).ToHashSet();
        Assert.Superset(
            new HashSet<Type> { typeof(Widget), typeof(Label), typeof(Sprite), typeof(Color), typeof(List<Picture>) },
            named
        );
    }

    private static bool Forbidden(Type type)
    {
        // Unwraps arrays, references and pointers: Label[] is judged as Label.
        if (type.HasElementType)
            return Forbidden(type.GetElementType()!);
        // Dictionary<string, PopUp> is caught by its argument, while List<SaveStore> falls through
        // to the assembly check and passes.
        if (type.IsGenericType && type.GetGenericArguments().Any(Forbidden))
            return true;
        if (type.IsGenericParameter)
            return false;
        // Anything from the screens is forbidden, but an engine type only if it is listed in
        // Drawing or derives from a listed type, so Node and Component pass.
        return type.Assembly == Screens
            || type.Assembly == Engine && Drawing.Any(d => d.IsAssignableFrom(type) || d == type);
    }

    /// <summary>The types a type names in its shape: base, interfaces, fields, properties, events, signatures, locals.</summary>
    private static IEnumerable<Type> Named(Type type)
    {
        // Interfaces and object have no base type.
        if (type.BaseType is { } b)
            yield return b;
        foreach (var i in type.GetInterfaces())
            yield return i;
        foreach (var f in type.GetFields(Declared))
            yield return f.FieldType;
        foreach (var p in type.GetProperties(Declared))
            yield return p.PropertyType;
        foreach (var e in type.GetEvents(Declared))
            yield return e.EventHandlerType!;
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var m in methods)
        {
            // Constructors are in the same sequence but have no return type.
            if (m is MethodInfo info)
                yield return info.ReturnType;
            foreach (var p in m.GetParameters())
                yield return p.ParameterType;
            // Abstract methods have no body, which counts as having no locals.
            foreach (var local in m.GetMethodBody()?.LocalVariables ?? [])
                yield return local.LocalType;
        }
    }

    /// <summary>
    /// Serves only as a specimen for Named and is never created.
    /// </summary>
    private sealed class Sample : Widget
    {
        public Label? label;

        public Sprite? Shown { get; set; }

        public void Paint(Color color) => label = null;

        public int Count()
        {
            var art = new List<Picture>();
            // Using the list through two variables keeps a local of its type in the compiled
            // method; a value used just once may be optimised out of LocalVariables.
            var kept = art;
            return kept.Count + art.Count;
        }
    }
}
