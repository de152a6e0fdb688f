namespace Jov.Engine.Feedbacks;

/// <summary>
/// Which feedback types the toolkit lets play, for one engine. Every type is allowed unless turned
/// off; turning a type off also turns off the types derived from it. A turned-off effect is
/// skipped by every player and restores nothing.
/// </summary>
public sealed class FeedbackSettings
{
    private readonly HashSet<Type> _disallowed = new();

    /// <summary>The settings of the given engine (created on first use).</summary>
    public static FeedbackSettings Of(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = context.Services.Find<FeedbackSettings>();
        if (settings is null)
        {
            settings = new FeedbackSettings();
            context.Services.Register(settings);
        }
        return settings;
    }

    /// <summary>Allows or turns off a feedback type (and the types derived from it).</summary>
    public void SetAllowed(Type feedbackType, bool allowed)
    {
        ArgumentNullException.ThrowIfNull(feedbackType);
        if (!typeof(Feedback).IsAssignableFrom(feedbackType))
        {
            throw new ArgumentException($"{feedbackType.Name} is not a feedback type.", nameof(feedbackType));
        }
        if (allowed)
        {
            _disallowed.Remove(feedbackType);
        }
        else
        {
            _disallowed.Add(feedbackType);
        }
    }

    /// <summary>True when neither the type nor one of its base types is turned off.</summary>
    public bool IsAllowed(Type feedbackType)
    {
        if (_disallowed.Count == 0)
        {
            return true;
        }
        for (var t = feedbackType; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (_disallowed.Contains(t))
            {
                return false;
            }
        }
        return true;
    }
}
