/*
 * Looks by reflection for static fields that can change in the engine and game assemblies, then
 * reads the IL of reset methods to see whether each field is mentioned there. MutableStatics
 * gathers the candidates, leaving out constants, read-only tables and the entries of Kept.
 * ClearedByAReset starts from the reset methods of the field's own type, and Touches walks their
 * instructions, following calls within that type. The proof is a mention of the field, read or
 * write, and not the value it ends up with. A small class with a forgotten field shows that the
 * search can fail.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Tests.architecture;

/// <summary>
/// Every test and every boot starts from a clean world only because each type that keeps mutable static
/// state puts it back in a <see cref="StaticResetAttribute"/> method. This finds, in the engine and the
/// game, every static field that can change and checks that a reset method of its type touches it.
/// </summary>
public class StaticResetTests
{
    // State that outlives every boot on purpose, each with its reason: the registry itself, and caches of
    // what comes out the same in every world.
    static readonly (Type type, string field, string why)[] Kept =
    [
        (typeof(StaticRegistry), "Scanned", "the registry of reset methods itself: which assemblies were searched"),
        (typeof(StaticRegistry), "Resets", "the registry of reset methods itself: the methods found"),
        (typeof(World).Assembly.GetType("Brambleward.Engine.Cloner")!, "plans", "the copying plan of each component type, read from its fields"),
        (typeof(GameObject), "ChangedLists", "scratch lists, empty whenever no activation is running"),
        (typeof(BattleArt), "<Bosses>k__BackingField", "a table of painted boss sprites"),
        (typeof(BattleArt), "<LateBosses>k__BackingField", "a table of painted boss sprites"),
        (typeof(BattleArt), "<AlienBosses>k__BackingField", "a table of painted boss sprites"),
        (typeof(BattleArt), "costumes", "the costume sprites, each painted on first use"),
        (typeof(BattleArt), "managerCostumes", "the manager's costume sprites, each painted on first use"),
    ];

    /// <summary>
    /// One row per assembly, each reached through a type that lives in it. The name only labels the
    /// failure message.
    /// </summary>
    public static IEnumerable<object[]> Assemblies() => [["Engine", typeof(World).Assembly], ["Game", typeof(GameScenes).Assembly]];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_mutable_static_field_is_cleared_by_a_static_reset_of_its_type(string name, Assembly assembly)
    {
        // The whole list is gathered before asserting, so one run names each forgotten field as
        // type and field.
        var missing = MutableStatics(assembly)
            .Where(f => !ClearedByAReset(f))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToList();
        Assert.True(missing.Count == 0, $"{name}: mutable statics no [StaticReset] method touches:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_kept_field_still_exists()
    {
        // GetField answers null for a name it does not find, so an entry left behind by a rename
        // or removal fails here. The flags match those of MutableStatics, private fields included.
        const BindingFlags any = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        Assert.All(Kept, k => Assert.NotNull(k.type.GetField(k.field, any)));
    }

    /// <summary>
    /// Runs the same helpers on Forgetful, where the right answers are known: Count is found and
    /// not cleared, Current is cleared, Names is no candidate at all.
    /// </summary>
    [Fact]
    public void The_check_sees_a_mutable_static_its_reset_forgets()
    {
        var forgotten = typeof(Forgetful).GetField(nameof(Forgetful.Count))!;
        var cleared = typeof(Forgetful).GetField(nameof(Forgetful.Current))!;
        Assert.Contains(forgotten, MutableStatics(typeof(Forgetful)));
        Assert.False(ClearedByAReset(forgotten));
        Assert.True(ClearedByAReset(cleared));
        Assert.DoesNotContain(typeof(Forgetful).GetField(nameof(Forgetful.Names))!, MutableStatics(typeof(Forgetful)));
    }

    /// <summary>
    /// Lives in the test assembly, which Assemblies does not list, so its forgotten Count does not
    /// fail the main check. The fields are public because GetField without flags finds public ones
    /// only.
    /// </summary>
    static class Forgetful
    {
        public static readonly IReadOnlyList<string> Names = ["a"];
        public static object? Current;
        public static int Count;

        /// <summary>
        /// Writes Count, but carries no reset attribute and is not called by ResetStatics, so this
        /// write must not count as clearing.
        /// </summary>
        public static void Bump() => Count++;

        [StaticReset]
        static void ResetStatics() => Current = null;
    }

    /// <summary>
    /// Generated types go first, since the cached delegates of lambdas are writable statics that no
    /// reset could name.
    /// </summary>
    static IEnumerable<FieldInfo> MutableStatics(Assembly assembly) =>
        assembly.GetTypes().Where(t => !IsCompilerMade(t)).SelectMany(MutableStatics);

    /// <summary>
    /// DeclaredOnly reports a field under the type that declares it, where its reset is looked for.
    /// A writable field is a candidate whatever its type; a read-only one only if its contents can
    /// change, so a readonly List&lt;int&gt; stays in.
    /// </summary>
    static IEnumerable<FieldInfo> MutableStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && !(f.IsInitOnly && IsReadOnlyTable(f.FieldType)))
            .Where(f => !Kept.Any(k => k.type == type && k.field == f.Name));

    // What a read-only field can hold without the field changing what it answers.
    static bool IsReadOnlyTable(Type type)
    {
        // The declared type decides here, not the value held at run time.
        if (type.IsValueType || type == typeof(string) || type == typeof(object) || type == typeof(Type)) return true;
        if (typeof(Delegate).IsAssignableFrom(type) || IsImmutable(type)) return true;
        // Assets are definitions: whatever they cache (painted pixels, synthesised samples) comes out the same every time.
        if (type == typeof(Sprite) || type == typeof(AudioClip) || type == typeof(AnimationClip) || type == typeof(AnimatorController) || type == typeof(Font)) return true;
        // Settings objects that are never changed after they are made.
        if (typeof(Encoding).IsAssignableFrom(type) || type == typeof(CultureInfo) || type == typeof(JsonSerializerOptions)) return true;
        // Arrays are tables filled once, as the game writes them.
        if (type.IsArray) return IsReadOnlyTable(type.GetElementType()!) || !type.GetElementType()!.IsArray;
        // A class that is not generic and got this far has a writable instance field or is
        // abstract, so it counts as mutable.
        if (!type.IsGenericType) return false;
        var generic = type.GetGenericTypeDefinition();
        // A Lazy settles on one value, so the type of that value decides: Lazy<string> passes,
        // Lazy<List<int>> does not.
        if (generic == typeof(Lazy<>)) return IsReadOnlyTable(type.GetGenericArguments()[0]);
        // Open definitions are compared exactly, so the type arguments do not matter, and List<>
        // or Dictionary<,> falls through to false.
        return generic == typeof(IReadOnlyList<>) || generic == typeof(IReadOnlyCollection<>) || generic == typeof(IReadOnlyDictionary<,>)
            || generic == typeof(IReadOnlySet<>) || generic == typeof(IEnumerable<>) || generic == typeof(FrozenDictionary<,>)
            || generic == typeof(FrozenSet<>) || generic == typeof(ImmutableArray<>) || generic == typeof(Pool<,>);
    }

    // A class whose instance fields, its own and inherited, are all read-only.
    static bool IsImmutable(Type type)
    {
        // Climbs the base types one by one, because reflection on a derived class does not return
        // the private fields of its bases.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            if (t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsInitOnly)) return false;
        // An interface or abstract class has no say over the fields of what implements it, so it
        // fails here even without fields of its own. That is why IReadOnlyList<> needs its place
        // in IsReadOnlyTable.
        return !type.IsAbstract || type.IsSealed;
    }

    /// <summary>
    /// C# source cannot put '&lt;' in a type name, so it marks a generated one such as &lt;&gt;c.
    /// Types nested in a generated type count as well, through the recursion.
    /// </summary>
    static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<') || (type.DeclaringType is { } outer && IsCompilerMade(outer));

    static bool ClearedByAReset(FieldInfo field)
    {
        var type = field.DeclaringType!;
        var resets = type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(m => m.IsDefined(typeof(StaticResetAttribute)));
        // Shared by all resets of the type: a method already walked without finding the field need
        // not be walked again.
        var seen = new HashSet<MethodBase>();
        return resets.Any(m => Touches(m, field, seen));
    }

    // Whether the method, or a method of the same type it calls, reads or writes the field (or its property).
    static bool Touches(MethodBase method, FieldInfo field, HashSet<MethodBase> seen)
    {
        // The seen set also ends the recursion when methods call each other in a circle. A method
        // without a body, abstract or external, touches nothing.
        if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } il) return false;
        foreach (var (op, token) in Instructions(il))
        {
            // Loads count as well as stores, because a reset such as list.Clear() on a read-only
            // field only loads the field and then calls a method on it.
            if (op == OpCodes.Stsfld || op == OpCodes.Ldsfld || op == OpCodes.Ldsflda)
            {
                // A token has meaning only within the module of the method that holds it, and
                // inside a generic type it needs that type's arguments to resolve.
                if (Resolve(() => method.Module.ResolveField(token, GenericArguments(method.DeclaringType), null)) is { } f && Same(f, field)) return true;
            }
            else if (op == OpCodes.Call || op == OpCodes.Callvirt)
            {
                if (Resolve(() => method.Module.ResolveMethod(token, GenericArguments(method.DeclaringType), null)) is not { } callee) continue;
                // Calls into other types are not followed, so a field must be reached from code of
                // its own type.
                if (callee.DeclaringType != field.DeclaringType) continue;
                if (IsAccessorOf(callee, field) || Touches(callee, field, seen)) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Compares token and module rather than the objects, since reflection can give different
    /// FieldInfo objects for one field, as with a constructed generic type and its definition.
    /// </summary>
    static bool Same(FieldInfo a, FieldInfo b) => a.MetadataToken == b.MetadataToken && a.Module == b.Module;

    // An auto-property's setter or getter stands for its hidden backing field.
    static bool IsAccessorOf(MethodBase accessor, FieldInfo field) =>
        field.Name.StartsWith('<') && (accessor.Name == "set_" + field.Name[1..field.Name.IndexOf('>')] || accessor.Name == "get_" + field.Name[1..field.Name.IndexOf('>')]);

    static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        // The Resolve methods of a module throw ArgumentException for a token they cannot resolve;
        // null lets the walk go on to the next instruction.
        try { return resolve(); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>
    /// Maps the numeric value of each opcode to its description, whose operand type tells
    /// Instructions how many bytes to skip.
    /// </summary>
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(c => c.Value);

    static IEnumerable<(OpCode op, int token)> Instructions(byte[] il)
    {
        // The body moves i by the exact size of each instruction. One wrong size would make
        // operand bytes read as opcodes from there on.
        for (var i = 0; i < il.Length;)
        {
            short value = il[i++];
            // 0xFE opens a two-byte opcode. The bytes FE 01 give 0xFE01, which is -511 as a short,
            // the form in which OpCode.Value holds it.
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[i++]));
            var op = Codes[value];
            var token = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch holds a four-byte count and then four bytes per target, so three
                // targets take 16 bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                // The remaining operands are four bytes long. For branches and numbers the value
                // is no token, but Touches uses it only after field and call opcodes.
                default:
                    token = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
            }
            yield return (op, token);
        }
    }
}
