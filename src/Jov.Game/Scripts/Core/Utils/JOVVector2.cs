using System.Numerics;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>A pair of floats in tuning records, as a rule a range: X the lower, Y the upper end.</summary>
public struct JOVVector2
{
    /// <summary>First component.</summary>
    [JsonProperty("x")]
    public float X;

    /// <summary>Second component.</summary>
    [JsonProperty("y")]
    public float Y;

    /// <summary>A pair of the two values.</summary>
    public JOVVector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>A pair of the vector's components.</summary>
    public JOVVector2(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    /// <summary>The engine 2-vector.</summary>
    public readonly Vector2 ToVector2() => new(X, Y);

    /// <summary>True when both components are 0 (within the approximate float comparison).</summary>
    public readonly bool GetIsDefault() => JOVFloat.Approximately(X, 0f) && JOVFloat.Approximately(Y, 0f);
}
