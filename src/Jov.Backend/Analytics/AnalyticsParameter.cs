namespace Jov.Backend.Analytics;

/// <summary>One event parameter: a name with a text or number value.</summary>
public readonly struct AnalyticsParameter
{
    /// <summary>A text parameter.</summary>
    public AnalyticsParameter(string name, string value)
        : this(name, (object)value)
    {
    }

    /// <summary>A whole-number parameter.</summary>
    public AnalyticsParameter(string name, long value)
        : this(name, (object)value)
    {
    }

    /// <summary>A decimal-number parameter.</summary>
    public AnalyticsParameter(string name, double value)
        : this(name, (object)value)
    {
    }

    private AnalyticsParameter(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        Value = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The value: a <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</summary>
    public object Value { get; }

    /// <inheritdoc />
    public override string ToString() => $"{Name}={Value}";
}
