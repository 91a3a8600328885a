using System.Collections.Concurrent;
using System.Reflection;
using Velquist.Schema;

namespace Velquist.Analytics;

/// <summary>An event is a plain object whose public fields are what is sent.</summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = [];

    /// <summary>The public instance fields in declaration order, those of the most derived class first. Safe on any thread.</summary>
    public static FieldInfo[] Of(Type type) => s_fields.GetOrAdd(type, static type =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(field => field.MetadataToken),
        .. type.BaseType is { } parent ? Of(parent) : [],
    ]);

    /// <summary>A field of an event as a parameter, or null when parameters cannot hold its type.</summary>
    public static EventParamElement? ToParameter(FieldInfo field, object evt) => field.GetValue(evt) switch
    {
        var text when field.FieldType == typeof(string) => EventParamElement.Of(field.Name, (string?)text),
        int number => EventParamElement.Of(field.Name, number),
        bool flag => EventParamElement.Of(field.Name, flag ? "true" : "false"),
        float number => new EventParamElement { Key = field.Name, Value = new EventParamValue { FloatValue = number } },
        double number => new EventParamElement { Key = field.Name, Value = new EventParamValue { DoubleValue = number } },
        _ => null,
    };
}
