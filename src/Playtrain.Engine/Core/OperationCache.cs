using System.Collections.Concurrent;
using System.Reflection;

namespace Playtrain.Engine.Core;

/// <summary>
/// Finds component operations by name, the way scene data, animation events and delayed calls name them.
/// Looks at public and non-public instance methods, declared anywhere in the class chain.
/// </summary>
internal static class OperationCache
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Methods = new();

    public static MethodInfo? Find(Type type, string name, int argumentCount)
    {
        return Methods.GetOrAdd((type, name, argumentCount), key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .FirstOrDefault(x => x.Name == key.Item2 && x.GetParameters().Length == key.Item3);
                if (m != null) return m;
            }
            return null;
        });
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
