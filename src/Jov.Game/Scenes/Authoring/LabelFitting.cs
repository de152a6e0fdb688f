using Jov.Engine.UI;

namespace Jov.Game.Scenes.Authoring;

/// <summary>How a label of changing text keeps inside its box.</summary>
public static class LabelFitting
{
    /// <summary>Shrinks the font until the text fits, down to <paramref name="minFontSize"/>; the text may wrap.</summary>
    public static Label ShrinkToFit(this Label label, float minFontSize)
    {
        label.AutoSize = true;
        label.MinFontSize = minFontSize;
        return label;
    }

    /// <summary>Keeps the text on one line, shrinking the font down to <paramref name="minFontSize"/> to fit.</summary>
    public static Label FitOnOneLine(this Label label, float minFontSize)
    {
        label.WordWrap = false;
        return label.ShrinkToFit(minFontSize);
    }
}
