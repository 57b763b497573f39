using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Playtrain.Engine.Core;

/// <summary>
/// Finds component operations by name, the way scene data, animation events and delayed calls name them.
/// Looks at public and non-public instance methods, declared anywhere in the class chain.
/// </summary>
internal static class OperationCache
{
    /// <summary>The members a component class keeps for these look-ups (see <see cref="Component"/>).</summary>
    public const DynamicallyAccessedMemberTypes Kept = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Methods = new();

    public static MethodInfo? Find([DynamicallyAccessedMembers(Kept)] Type type, string name, int argumentCount)
    {
        var key = (type, name, argumentCount);
        if (Methods.TryGetValue(key, out var found)) return found;
        return Methods.GetOrAdd(key, Search(type, name, argumentCount));
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification =
        "The walk goes up a component's class chain: every class in it below Component derives from Component, whose annotation keeps the methods of all its subclasses, and Component keeps its own.")]
    private static MethodInfo? Search([DynamicallyAccessedMembers(Kept)] Type type, string name, int argumentCount)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .FirstOrDefault(x => x.Name == name && x.GetParameters().Length == argumentCount);
            if (m != null) return m;
        }
        return null;
    }

    /// <summary>
    /// Calls the named operation on <paramref name="target"/>: with the argument if one is given and a one-argument
    /// overload exists, else parameterless. A returned <see cref="System.Collections.IEnumerator"/> is started as a coroutine.
    /// </summary>
    public static bool TryCall(Component target, string name, object? argument)
    {
        MethodInfo? m = null;
        object?[]? args = null;
        if (argument != null)
        {
            m = Find(target.GetType(), name, 1);
            if (m != null)
            {
                var p = m.GetParameters()[0].ParameterType;
                args = [p.IsInstanceOfType(argument) ? argument : Convert.ChangeType(argument, p, System.Globalization.CultureInfo.InvariantCulture)];
            }
        }
        if (m == null) m = Find(target.GetType(), name, 0);
        if (m == null) return false;
        object? result;
        try { result = m.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        if (result is System.Collections.IEnumerator routine) target.StartCoroutine(routine);
        return true;
    }
}
