namespace Jov.Engine.Tweening;

/// <summary>One place in a <see cref="Sequence"/>: a tween or a callback at a time on the sequence's timeline.</summary>
internal struct SequenceEntry
{
    public float Position;
    public Tween? Tween;
    public Action? Callback;
    public bool Done;
}
