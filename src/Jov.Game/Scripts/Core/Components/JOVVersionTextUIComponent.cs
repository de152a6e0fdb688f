using Jov.Engine;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>Shows "Ver. " and the application's version on a label.</summary>
public sealed class JOVVersionTextUIComponent : JOVMonoBehaviour
{
    private Label? _versionText;

    /// <summary>The text shown: "Ver. " and the application's version.</summary>
    public static string VersionText => "Ver. " + Runtime.App.Version;

    /// <summary>Sets the authored label.</summary>
    public void Configure(Label versionText) => _versionText = versionText;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (_versionText is not null)
        {
            _versionText.Text = VersionText;
        }
    }
}
