/*
 * Copies an object field by field, so that an emitted event no longer depends on what its caller
 * does next. Clone makes a shallow copy and CloneFields then replaces its non-primitive fields,
 * calling Clone again for each value. Null and strings are returned as they are, and an ICloneable
 * makes its own copy.
 */
using System.Reflection;

namespace Corvanta.Analytics;

public static class DeepClone
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// MemberwiseClone is protected, so it is found by reflection once and kept as a delegate that
    /// takes the object as its argument.
    /// </summary>
    private static readonly Func<object, object> s_memberwiseClone =
        typeof(object).GetMethod(nameof(MemberwiseClone), OwnFields)!.CreateDelegate<Func<object, object>>();

    /// <summary>A copy that the writer thread can read while the caller reuses the object, which must hold no cycle.</summary>
    public static T Clone<T>(T obj) => obj switch
    {
        null or string => obj,
        ICloneable cloneable => (T)cloneable.Clone(),
        _ => (T)CloneFields(s_memberwiseClone(obj)),
    };

    /// <summary>
    /// The copy stays typed as object: a struct remains in its box, and SetValue changes that same
    /// box.
    /// </summary>
    private static object CloneFields(object copy)
    {
        // Reflection does not return a base type's private fields from the derived type, so each
        // level is asked for its own; DeclaredOnly keeps inherited fields from being copied twice.
        for (var type = copy.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsPrimitive))
                field.SetValue(copy, Clone(field.GetValue(copy)));
        }

        return copy;
    }
}
