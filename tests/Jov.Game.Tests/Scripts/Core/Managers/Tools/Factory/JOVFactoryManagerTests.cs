/*
 * Checks how the factory picks a template by name and what it does when its asset is unusable.
 * Each test registers something under ALL_FACTORY_PREFABS before building a JOVFactoryManager,
 * because the constructor has already run its ready callback when the assertions read the counter.
 * The first test registers a real names asset, the second a plain string.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Factory;

public sealed class JOVFactoryManagerTests
{
    private sealed class Row : JOVFactoryPrefab
    {
        public string Text { get; set; } = string.Empty;
    }

    /// <summary>
    /// Names the scene object and the factory entry separately, so two templates can share a
    /// JOVFactoryName and still be told apart by Text.
    /// </summary>
    private static Row Template(string objectName, JOVFactoryName name, string text) =>
        Prefab.CreateTemplate(objectName, o =>
        {
            var row = o.AddComponent<Row>();
            row.FactoryName = name;
            row.Text = text;
        }).GetComponent<Row>()!;

    [Fact]
    public void Templates_are_found_by_name_first_one_winning_and_copies_belong_to_the_caller()
    {
        using var game = new GameTestHost();
        Runtime.Resources.Register(JOVFactoryManager.ALL_FACTORY_PREFABS, new JOVFactoryNamesAsset(new JOVFactoryPrefab[]
        {
            Template("TaskRow", JOVFactoryName.TaskPrefab, "first"),
            Template("TaskRow2", JOVFactoryName.TaskPrefab, "second"),
            Template("Reward", JOVFactoryName.ScoreRewardPrefab, "reward"),
        }));
        var ready = 0;
        var factory = new JOVFactoryManager(() => ready++);

        // Two templates carry TaskPrefab; the one listed first in the asset is returned, so
        // "second" is out of reach by name.
        var template = (Row)factory.GetFactoryPrefab(JOVFactoryName.TaskPrefab)!;
        var content = SceneObject.Create("Content");
        var copy = JOVExtension.InstantiateTemplate(template, content)!;

        Assert.Equal(1, ready);
        Assert.Equal("first", template.Text);
        Assert.NotSame(template, copy);
        Assert.Equal(("first", JOVFactoryName.TaskPrefab), (copy.Text, copy.FactoryName));
        Assert.Same(content, copy.Owner.Parent);
        // HeroPrefab has no template in the asset, so the lookup gives null instead of throwing.
        Assert.Null(factory.GetFactoryPrefab(JOVFactoryName.HeroPrefab));
        Assert.Null(factory.GetFactoryPrefab(JOVFactoryName.None));
    }

    [Fact]
    public void A_missing_asset_is_reported_and_the_factory_still_reports_ready()
    {
        using var game = new GameTestHost();
        game.StartCore();
        game.Crash.Clear();
        // A string under the asset's key makes the load find a value of the wrong type.
        Runtime.Resources.Register(JOVFactoryManager.ALL_FACTORY_PREFABS, "not an asset");
        var ready = 0;

        var factory = new JOVFactoryManager(() => ready++);

        Assert.Equal(1, ready);
        Assert.Null(factory.GetFactoryPrefab(JOVFactoryName.TaskPrefab));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("AllFactoryPrefabs", StringComparison.Ordinal) && m.EndsWith("Fix it!", StringComparison.Ordinal));
    }
}
