/*
 * Puts a label and the version component on one object and checks that the text is "Ver. "
 * followed by the version given to the host. No frame is stepped, so the text must be there once
 * the authoring scope has closed.
 */
using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Components;

public sealed class JOVVersionTextUIComponentTests
{
    [Fact]
    public void The_label_shows_the_application_version_when_created()
    {
        using var game = new GameTestHost(new HeadlessOptions { Version = "2.3.4-rc1" });
        Label label;
        using (Runtime.Current.World.Authoring())
        {
            var obj = SceneObject.CreateUI("Version");
            label = obj.AddComponent<Label>();
            obj.AddComponent<JOVVersionTextUIComponent>().Configure(label);
        }

        Assert.Equal("Ver. 2.3.4-rc1", label.Text);
    }
}
