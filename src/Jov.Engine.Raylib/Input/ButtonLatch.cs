namespace Jov.Engine.Raylib.Input;

/// <summary>
/// A button's presses and releases between two frames. Window events arrive in batches, so a quick
/// tap's press and release can land in the same frame: reading the button's state then would see
/// it up before and after and lose the click. Counting the edges keeps both.
/// </summary>
internal sealed class ButtonLatch
{
    private bool _down;
    private bool _wentDown;
    private bool _wentUp;

    /// <summary>The button went down.</summary>
    public void Press()
    {
        _down = true;
        _wentDown = true;
    }

    /// <summary>The button came up.</summary>
    public void Release()
    {
        _down = false;
        _wentUp = true;
    }

    /// <summary>The frame's view: held now, pressed and released since the last read (both when it was a quick tap).</summary>
    public (bool IsDown, bool WentDown, bool WentUp) Read()
    {
        var frame = (_down, _wentDown, _wentUp);
        _wentDown = false;
        _wentUp = false;
        return frame;
    }
}
