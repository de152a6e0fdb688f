using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;

/// <summary>Returns a scroll view to its top whenever it is shown.</summary>
public sealed class JOVResetScrollRectUIComponent : JOVLogicMonoBehaviour
{
    private ScrollView? _scrollRect;
    private RectTransform? _rectTransform;

    /// <summary>Sets the scroll view and its content; missing ones are taken from this object and its "Content" descendant.</summary>
    public void Configure(ScrollView? scrollRect, RectTransform? content)
    {
        _scrollRect = scrollRect;
        _rectTransform = content;
    }

    protected override void OnCreate()
    {
        _scrollRect ??= Owner.GetComponent<ScrollView>();
        _rectTransform ??= _scrollRect?.Content ?? Owner.Find("Content")?.RectTransform;
    }

    protected override void OnEnabled()
    {
        if (_rectTransform is not null)
        {
            _rectTransform.AnchoredPosition = Vector2.Zero;
        }
        if (_scrollRect is null)
        {
            return;
        }
        // Switching the view off for a frame drops any velocity left from the last scroll.
        _scrollRect.Enabled = false;
        WaitForFrame(() => _scrollRect.Enabled = true);
    }
}
