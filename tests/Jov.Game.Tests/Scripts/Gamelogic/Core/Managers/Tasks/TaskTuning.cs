namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>Small task and achievement tunings whose limits and chains the tests can follow by hand.</summary>
internal static class TaskTuning
{
    // Daily: 1 complete-all (goal 2), 2-4 wins with limits 1, 2 and none, 5 login.
    // Weekly: 21 complete-all-daily days (goal 1), 22 match starts, 23 logins, 20 complete-all (goal 2).
    public const string Tasks = """
        {"TasksTypeConfig":[
          {"TaskSortType":1,"TaskConfigs":[
            {"UniqueId":1,"TaskType":1,"Title":"All daily","Goal":2,"CompletionLimit":1,"ScoreReward":{"ScoreType":2,"ScoreAmount":10}},
            {"UniqueId":2,"TaskType":6,"Title":"Win 3","Goal":3,"CompletionLimit":1,"ScoreReward":{"ScoreType":1,"ScoreAmount":100}},
            {"UniqueId":3,"TaskType":6,"Title":"Win 3, twice","Goal":3,"CompletionLimit":2,"ScoreReward":{"ScoreType":1,"ScoreAmount":10}},
            {"UniqueId":4,"TaskType":6,"Title":"Win 3, always","Goal":3,"CompletionLimit":-1,"ScoreReward":{"ScoreType":1,"ScoreAmount":1}},
            {"UniqueId":5,"TaskType":4,"Title":"Log in","Goal":1,"CompletionLimit":1,"ScoreReward":{"ScoreType":1,"ScoreAmount":1000}}]},
          {"TaskSortType":2,"TaskConfigs":[
            {"UniqueId":21,"TaskType":2,"Title":"All daily on a day","Goal":1,"CompletionLimit":1,"ScoreReward":{"ScoreType":3,"ScoreAmount":1}},
            {"UniqueId":22,"TaskType":5,"Title":"Start 2","Goal":2,"CompletionLimit":1,"ScoreReward":{"ScoreType":1,"ScoreAmount":50}},
            {"UniqueId":23,"TaskType":4,"Title":"Log in 10 times","Goal":10,"CompletionLimit":1,"ScoreReward":{"ScoreType":1,"ScoreAmount":7}},
            {"UniqueId":20,"TaskType":3,"Title":"All weekly","Goal":2,"CompletionLimit":1,"ScoreReward":{"ScoreType":4,"ScoreAmount":1}}]}]}
        """;

    // 1: wins in three tiers; 2: wins in one tier; 3: logins; 4: daily complete-all claims.
    public const string Achievements = """
        {"AchievementConfigs":[
          {"UniqueId":1,"TaskType":6,"Title":"Wins","Achievements":[
            {"Goal":10,"ScoreReward":{"ScoreType":1,"ScoreAmount":10}},
            {"Goal":50,"ScoreReward":{"ScoreType":1,"ScoreAmount":50}},
            {"Goal":100,"ScoreReward":{"ScoreType":2,"ScoreAmount":5}}]},
          {"UniqueId":2,"TaskType":6,"Title":"A few wins","Achievements":[{"Goal":5,"ScoreReward":{"ScoreType":3,"ScoreAmount":1}}]},
          {"UniqueId":3,"TaskType":4,"Title":"Logins","Achievements":[{"Goal":1,"ScoreReward":{"ScoreType":1,"ScoreAmount":1}}]},
          {"UniqueId":4,"TaskType":1,"Title":"Daily sets","Achievements":[{"Goal":1,"ScoreReward":{"ScoreType":1,"ScoreAmount":1}}]}]}
        """;
}
