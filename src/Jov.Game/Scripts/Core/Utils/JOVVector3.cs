using System.Numerics;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Three floats in tuning records.</summary>
public struct JOVVector3
{
    /// <summary>First component.</summary>
    [JsonProperty("x")]
    public float X;

    /// <summary>Second component.</summary>
    [JsonProperty("y")]
    public float Y;

    /// <summary>Third component.</summary>
    [JsonProperty("z")]
    public float Z;

    /// <summary>A triple of the three values.</summary>
    public JOVVector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>A triple of the vector's components.</summary>
    public JOVVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z)
    {
    }

    /// <summary>The engine 3-vector.</summary>
    public readonly Vector3 ToVector3() => new(X, Y, Z);
}
