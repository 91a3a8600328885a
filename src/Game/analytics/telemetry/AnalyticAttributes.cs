using System.Collections;

namespace Corvanta.Analytics;

/// <summary>Marks a type as an event, with the name and version that the telemetry server knows it by.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AnalyticEventTypeAttribute(string name, uint version) : Attribute
{
    public string Name { get; } = name;

    public uint Version { get; } = version;
}

/// <summary>A condition on a field of an event.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class AnalyticsValidatorAttribute : Attribute
{
    /// <exception cref="ArgumentException">The value does not meet the condition.</exception>
    public abstract void Validate(object? value);
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class AnalyticRequiredAttribute : AnalyticsValidatorAttribute
{
    public override void Validate(object? value)
    {
        if (value is null)
            throw new ArgumentException("Required field not set");
    }
}

/// <summary>Limits the length of a text, in 16-bit units, or the count of a collection.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnalyticLengthAttribute(int maxLength) : AnalyticsValidatorAttribute
{
    private readonly int m_maxLength = maxLength;

    public override void Validate(object? value)
    {
        var (measure, length) = value switch
        {
            string text => ("String length", text.Length),
            ICollection collection => ("Collection count", collection.Count),
            _ => throw new ArgumentException("Length attribute applied to unsupported type"),
        };

        if (length > m_maxLength)
            throw new ArgumentException($"{measure} of {length} is larger than max Length attribute setting of {m_maxLength}");
    }
}
