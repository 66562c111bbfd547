/*
 * Caches reflection lookups by type. MethodCache serves calls by name: Find returns a delegate
 * that Invoker stores and runs later, while TryCall finds and runs one at once. BehaviourTraits
 * tells which of the three frame callbacks a type implements.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Crackline.Engine.Core;

/// <summary>Finds parameterless instance methods by name (any visibility, base classes included) and caches them.</summary>
internal static class MethodCache
{
    /// <summary>
    /// A null entry records that the type has no such method, so a miss is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<object>?> Cache = new();

    public static Action<object>? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    /// <summary>Calls the method if it exists; false when there is none.</summary>
    public static bool TryCall(object target, string name)
    {
        var call = Find(target.GetType(), name);
        if (call is null) return false;
        call(target);
        return true;
    }

    private static Action<object>? Build(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Walking up with DeclaredOnly also finds private methods of base classes; the most
            // derived match wins.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null) continue;
            return target =>
            {
                try { m.Invoke(target, null); }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    // Rethrows the method's own exception with its stack trace kept, so callers do
                    // not get the reflection wrapper.
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                }
            };
        }
        return null;
    }
}

/// <summary>Which lifecycle methods a behaviour type overrides, so the frame loop only calls those.</summary>
internal static class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool fixedUpdate, bool lateUpdate)> Cache = new();

    public static (bool update, bool fixedUpdate, bool lateUpdate) For(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, "Update"), Overrides(t, "FixedUpdate"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string name)
    {
        // An override in a class between the type and Behaviour counts too. A type that overrides
        // only Update gives (true, false, false).
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
