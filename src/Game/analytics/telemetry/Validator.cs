/*
 * Walks an event's fields recursively and throws at the first value that breaks a condition.
 * Execute starts the walk, ValidateObject goes through an object's fields, and ValidateField runs
 * the attributes before it descends into the value. Within adds a step of the path at each level.
 * The visited set belongs to the instance, so runs on the same Validator must not overlap.
 */
using System.Collections;
using System.Reflection;
using Velquist.Analytics;

namespace Corvanta.Analytics;

/// <summary>Checks an event, and everything that it holds, against the validators on its fields.</summary>
public sealed class Validator
{
    /// <summary>
    /// Compares by reference: a shared or cyclic object is walked once, while two equal but
    /// separate objects are both checked.
    /// </summary>
    private readonly HashSet<object> m_visited = new(ReferenceEqualityComparer.Instance);

    /// <exception cref="ArgumentException">The object is no event.</exception>
    /// <exception cref="FormatException">A field is invalid; the inner exceptions lead to it.</exception>
    public void Execute(object eventType)
    {
        if (!eventType.GetType().IsDefined(typeof(AnalyticEventTypeAttribute)))
            throw new ArgumentException("The event object is not attributed with AnalyticEventTypeAttribute");

        // Cleared at the start, so that a run which ended in an exception leaves nothing behind
        // that the next run would skip.
        m_visited.Clear();
        Within("Validation failed!", () => ValidateObject(eventType));
    }

    /// <summary>
    /// Nested calls build a chain such as "Validation failed!", "Member name is invalid!",
    /// "Required field not set", from the outside in. Other kinds of exception pass through
    /// unwrapped.
    /// </summary>
    private static void Within(string failure, Action validate)
    {
        try
        {
            validate();
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            throw new FormatException(failure, exception);
        }
    }

    private void ValidateObject(object? value)
    {
        // Only a null value in a dictionary gets here as null; fields and sequence items are
        // filtered before. The exception is an ArgumentException, so Within wraps it.
        ArgumentNullException.ThrowIfNull(value);
        if (!m_visited.Add(value))
            return;

        foreach (var field in RecordFields.Of(value.GetType()))
            Within($"Member {field.Name} is invalid!", () => ValidateField(field, field.GetValue(value)));
    }

    private void ValidateField(FieldInfo field, object? value)
    {
        foreach (var validator in field.GetCustomAttributes<AnalyticsValidatorAttribute>(inherit: true))
            validator.Validate(value);

        // Dictionaries must be tested first, because they are enumerable too and would otherwise
        // be walked as key and value entries. Their keys are not checked.
        if (value is IDictionary map)
            ValidateItems(map.Values.Cast<object?>(), " value is invalid!");
        else if (value is IEnumerable items and not string)
            ValidateItems(items.OfType<object>(), " is invalid!");
        else if (value is not (null or string) && !value.GetType().IsPrimitive)
            ValidateObject(value);
    }

    private void ValidateItems(IEnumerable<object?> items, string failure)
    {
        foreach (var (index, item) in items.Index())
            Within($"Index {index}{failure}", () => ValidateObject(item));
    }
}
