/*
 * Checks how start-up loads assets ahead of play, using HeldWarmup in place of the real loader so
 * the test decides when progress moves and when it ends. The first test holds the warm-up at zero,
 * raises it to half and then finishes it, reading the loader's percent label and the clouds at
 * each stage. The second compares the paths HeldWarmup collected with the icons and sounds found
 * in the resources.
 */
using Jov.Engine;
using Jov.Engine.Audio;
using Jov.Engine.Hosting;
using Jov.Engine.Rendering;
using Jov.Engine.UI;
using Jov.Game.Loading;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenes;

public sealed class LoaderWarmupTests
{
    [Fact]
    public void The_loader_leaves_only_once_the_art_is_loaded_and_its_bar_follows_the_loading()
    {
        var warmup = new HeldWarmup();
        using var game = new GameTestHost(new HeadlessOptions { AssetWarmup = warmup });
        // Acceptance is stored before the start, so the terms panel does not hold up the run.
        Runtime.Preferences.SetInt(JOVAcceptTermsComponent.ACCEPT_TERMS, 1);
        game.Host.Start(GameScenes.Boot);
        Assert.True(game.Host.RunUntil(() => JOVGamelogic.Instance?.TutorialManager is not null, 900));

        game.Host.RunSeconds(2);
        Assert.Equal(GameScenes.Loader, Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.False(GameTestHost.Find("CloudCanvas/Clouds")!.ActiveInHierarchy);
        // The label already stands above 0 while the warm-up reports 0, so later checks compare
        // with this value.
        var before = Percent();
        Assert.InRange(before, 1, 99);

        warmup.Progress = 0.5f;
        game.Host.Step();
        Assert.InRange(Percent(), before + 1, 99);

        warmup.Finish();
        Assert.True(game.Host.RunUntil(() => Percent() == 100 && GameTestHost.Find("CloudCanvas/Clouds")!.ActiveInHierarchy, 60));
    }

    [Fact]
    public void Start_up_queues_every_icon_and_sound_effect_for_loading_ahead()
    {
        var warmup = new HeldWarmup();
        using var game = new GameTestHost(new HeadlessOptions { AssetWarmup = warmup });

        var icons = Runtime.Resources.LoadAll<Sprite>(GameAssetLoader.ICONS_FOLDER).Select(s => s.Texture.Path).ToHashSet();
        var sounds = JOVSoundManager.SoundFolders.SelectMany(f => Runtime.Resources.LoadAll<AudioClip>(f)).Select(c => c.Path).ToHashSet();
        Assert.NotEmpty(icons);
        Assert.NotEmpty(sounds);
        // Assert.Subset takes the expected superset first: other queued paths are allowed, missing
        // ones are not.
        Assert.Subset(warmup.Queued, icons);
        Assert.Subset(warmup.Queued, sounds);
    }

    private static int Percent() =>
        int.Parse(GameTestHost.Find("Canvas/ProgressText")!.GetComponent<Label>()!.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);

    private sealed class HeldWarmup : IAssetWarmup
    {
        public HashSet<string> Queued { get; } = new();

        public float Progress { get; set; }

        public bool IsDone { get; private set; }

        public void Enqueue(Texture texture) => Queued.Add(texture.Path);

        public void Enqueue(AudioClip clip) => Queued.Add(clip.Path);

        public void Finish()
        {
            // Progress and IsDone are separate: setting Progress alone leaves the warm-up
            // unfinished.
            Progress = 1f;
            IsDone = true;
        }
    }
}
