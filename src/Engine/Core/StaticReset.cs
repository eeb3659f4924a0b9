using System.Reflection;

namespace Brambleward.Engine;

/// <summary>
/// Marks a static, parameterless method that puts a class's static state back to
/// its start-up values. Every class that keeps static state declares one, so a test
/// (or a fresh boot) can start from a clean world.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StaticResetAttribute : Attribute;

/// <summary>Finds and runs every <see cref="StaticResetAttribute"/> method of the loaded assemblies.</summary>
public static class StaticRegistry
{
    static readonly object Gate = new();
    static readonly HashSet<Assembly> Scanned = [];
    static readonly List<Action> Resets = [];

    /// <summary>Adds an assembly whose reset methods should run; the engine's own is always included.</summary>
    public static void Include(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Scanned.Add(assembly)) return;
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (method.GetCustomAttribute<StaticResetAttribute>() == null) continue;
                    if (method.GetParameters().Length != 0)
                        throw new InvalidOperationException($"{type.FullName}.{method.Name} must take no parameters to be a static reset.");
                    Resets.Add(method.CreateDelegate<Action>());
                }
            }
        }
    }

    /// <summary>Runs every registered reset, the engine's first.</summary>
    public static void ResetAll()
    {
        Include(typeof(StaticRegistry).Assembly);
        Action[] resets;
        lock (Gate) resets = [.. Resets];
        foreach (var reset in resets) reset();
    }
}
