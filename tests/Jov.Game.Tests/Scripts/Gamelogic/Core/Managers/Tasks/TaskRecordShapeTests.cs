/*
 * Pins the exact JSON text in which task and achievement progress is saved, so a renamed short key
 * fails here before it can orphan stored progress.
 */
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;

public class TaskRecordShapeTests
{
    [Fact]
    public void Task_and_achievement_progress_are_saved_under_short_keys_with_ids_as_map_keys_and_read_back()
    {
        var tasks = new JOVTaskData { DateData = new JOVDate(new DateTime(2025, 1, 2, 3, 4, 5)) };
        tasks.TaskDatas[101] = new TaskData { ProgressData = 3, CompletionAmount = 1 };
        var achievements = new JOVAchievementData();
        achievements.AchievementDatas[7] = new AchievementData { ProgressData = 60, CompletionAmount = 2 };

        const string taskJson = "{\"dd\":{\"s\":5,\"mi\":4,\"h\":3,\"d\":2,\"mo\":1,\"y\":2025},\"qd\":{\"101\":{\"qp\":3,\"ca\":1}}}";
        const string achievementJson = "{\"qd\":{\"7\":{\"qp\":60,\"ca\":2}}}";
        Assert.Equal(taskJson, JOVJson.Serialize(tasks));
        Assert.Equal(achievementJson, JOVJson.Serialize(achievements));
        // Reading back is checked by serializing the result again: a value lost on the way in
        // would be missing or different in the second text, and the data classes need no equality
        // of their own.
        Assert.Equal(taskJson, JOVJson.Serialize(JOVJson.Deserialize<JOVTaskData>(taskJson)!));
        Assert.Equal(achievementJson, JOVJson.Serialize(JOVJson.Deserialize<JOVAchievementData>(achievementJson)!));
    }
}
