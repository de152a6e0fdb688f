using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>Draws the notice board's lines, newest last, one authored row each; rows beyond the lines are hidden.</summary>
public sealed class JOVNoticeBannerComponent : JOVMonoBehaviour
{
    private JOVNoticeBoard? _board;
    private SceneObject[] _rows = [];
    private Label[] _texts = [];
    private int _shownVersion = -1;

    /// <summary>Sets the board and the authored rows (object and its label, top row first).</summary>
    public void Configure(JOVNoticeBoard board, SceneObject[] rows, Label[] texts)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (rows.Length != texts.Length)
        {
            throw new ArgumentException("Every row needs its label.", nameof(texts));
        }
        _board = board;
        _rows = rows;
        _texts = texts;
        UpdateUI();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_board is null)
        {
            return;
        }
        _board.Expire();
        if (_board.Version != _shownVersion)
        {
            UpdateUI();
        }
    }

    /// <summary>Shows the board's latest lines in the rows.</summary>
    public void UpdateUI()
    {
        if (_board is null)
        {
            return;
        }
        _shownVersion = _board.Version;
        var entries = _board.Entries;
        // With more lines than rows the newest win: they are what the player can still act on.
        var first = Math.Max(0, entries.Count - _rows.Length);
        for (var i = 0; i < _rows.Length; i++)
        {
            var index = first + i;
            var shown = index < entries.Count;
            if (shown)
            {
                _texts[i].Text = entries[index].Text;
            }
            _rows[i].SetActive(shown);
        }
    }
}
