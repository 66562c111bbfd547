using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Crackline.Engine.Core;

/// <summary>A closed range a number read from a file must fall in.</summary>
public readonly record struct NumberRange(double Min, double Max, bool MinExcluded = false)
{
    public static NumberRange Positive(double max) => new(0, max, MinExcluded: true);

    public bool Contains(double v) => (MinExcluded ? v > Min : v >= Min) && v <= Max;

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{(MinExcluded ? "above" : "from")} {Min} {(MinExcluded ? "and at most" : "to")} {Max}");
}

/// <summary>A field of a file that cannot be used, and why.</summary>
public readonly record struct DataFault(string Field, string Problem);

/// <summary>
/// Walks an object read from a file: a null where the type promises a value (an object, a list, a
/// list element), a number that is not finite, or one outside its range, is a fault. Ranges are
/// looked up by the field's path with list indexes left out ("badEggs[].x").
/// </summary>
public static class DataCheck
{
    private static readonly NullabilityInfoContext Nullability = new();

    // What to read of each type, worked out once: reflecting over attributes and nullability for
    // every object of every file was most of the work and the garbage of reading the levels.
    private static readonly ConcurrentDictionary<(Type type, JsonSerializerOptions? json), Member[]> Plans = new();
    private static readonly ConcurrentDictionary<Type, bool> ElementsMayBeNull = new();

    private sealed record Member(string Name, Func<object, object?> Get, bool MustNotBeNull);

    /// <summary>
    /// The first fault found, or null when the object is sound. Given the options the object was
    /// read with, its properties are read through the serializer's compiled accessors.
    /// </summary>
    public static DataFault? Find(object? root, Func<string, NumberRange?> rangeOf, JsonSerializerOptions? json = null)
    {
        if (root is null) return new DataFault("$", "empty file");
        return Walk(root, "", "", rangeOf, json, depth: 0);
    }

    private static DataFault? Walk(object value, string field, string key, Func<string, NumberRange?> rangeOf, JsonSerializerOptions? json, int depth)
    {
        if (depth > 32) return null;
        switch (value)
        {
            case string or bool or Enum or System.Text.Json.JsonElement:
                return null;
            case float f:
                return Number(f, field, key, rangeOf);
            case double d:
                return Number(d, field, key, rangeOf);
            case int or long or short or byte:
                return Number(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture), field, key, rangeOf);
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    string name = Join(field, entry.Key.ToString() ?? "");
                    if (entry.Value is null) return new DataFault(name, "must not be null");
                    if (Walk(entry.Value, name, key + "{}", rangeOf, json, depth + 1) is { } fault) return fault;
                }
                return null;
            case IList list:
                bool elementsMayBeNull = ElementsMayBeNull.GetOrAdd(value.GetType(), ElementMayBeNull);
                for (int i = 0; i < list.Count; i++)
                {
                    string name = $"{field}[{i}]";
                    if (list[i] is not { } element)
                    {
                        if (elementsMayBeNull) continue;
                        return new DataFault(name, "must not be null");
                    }
                    if (Walk(element, name, key + "[]", rangeOf, json, depth + 1) is { } fault) return fault;
                }
                return null;
        }
        foreach (var member in Plans.GetOrAdd((value.GetType(), json), Plan))
        {
            string path = Join(field, member.Name);
            var child = member.Get(value);
            if (child is null)
            {
                if (member.MustNotBeNull) return new DataFault(path, "must not be null");
                continue;
            }
            if (Walk(child, path, Join(key, member.Name), rangeOf, json, depth + 1) is { } fault) return fault;
        }
        return null;
    }

    private static Member[] Plan((Type type, JsonSerializerOptions? json) of)
    {
        var compiled = of.json is null ? null : CompiledGetters(of.type, of.json);
        var members = new List<Member>();
        foreach (var property in of.type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || !property.CanRead || property.GetCustomAttribute<JsonIgnoreAttribute>() is not null) continue;
            var get = compiled?.GetValueOrDefault(property.Name) ?? property.GetValue;
            members.Add(new Member(JsonName(property), get, !property.PropertyType.IsValueType && MustNotBeNull(property)));
        }
        return members.ToArray();
    }

    // The serializer's accessors by property name; a type it does not describe as an object has none.
    private static Dictionary<string, Func<object, object?>>? CompiledGetters(Type type, JsonSerializerOptions json)
    {
        if (json.TryGetTypeInfo(type, out var info) is false || info.Kind != JsonTypeInfoKind.Object) return null;
        var getters = new Dictionary<string, Func<object, object?>>();
        foreach (var p in info.Properties)
            if (p.Get is { } get && p.AttributeProvider is PropertyInfo property) getters[property.Name] = get;
        return getters;
    }

    // the context caches what it reads and is not safe to share between threads; files are checked side by side
    private static bool MustNotBeNull(PropertyInfo property)
    {
        lock (Nullability) return Nullability.Create(property).ReadState == NullabilityState.NotNull;
    }

    private static DataFault? Number(double v, string field, string key, Func<string, NumberRange?> rangeOf)
    {
        if (!double.IsFinite(v)) return new DataFault(field, "must be a finite number");
        if (rangeOf(key) is { } range && !range.Contains(v))
            return new DataFault(field, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{v} is out of range ({range})"));
        return null;
    }

    // Elements of List<T?> of a reference type may be null only where the declaring code says so;
    // the element's annotation is not kept at run time, so lists of references are taken as non-null.
    private static bool ElementMayBeNull(Type listType) =>
        listType.IsGenericType && Nullable.GetUnderlyingType(listType.GetGenericArguments()[0]) is not null;

    private static string JsonName(PropertyInfo property) =>
        property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? char.ToLowerInvariant(property.Name[0]) + property.Name[1..];

    private static string Join(string field, string name) => field.Length == 0 ? name : field + "." + name;
}
