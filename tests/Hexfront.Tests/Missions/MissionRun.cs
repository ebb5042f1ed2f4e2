using Hexfront.App;
using Hexfront.Commander;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using Hexfront.Tests.Battle;

namespace Hexfront.Tests.Missions;

/// <summary>A built-in mission on the battle's screen, and a record of what has been said in it.</summary>
sealed class MissionRun
{
    /// <summary>Frames this long get through the computer's turns in few steps.</summary>
    const float HurriedFrame = 1;

    const int MostFramesPerOrder = 2000;

    /// <summary>Takes over a battle that has just been opened, and listens to its briefing.</summary>
    public MissionRun(HeadlessGame game)
    {
        Battle = new BattleDriver(game);
        game.App.OnDialogComplete.Listen(Battle.View, () => Heard.Add(game.App.DialogManager.CurrentDialog));
        Battle.HearOut();
    }

    public BattleDriver Battle { get; }

    public List<DialogEntry> Heard { get; } = [];

    /// <summary>The conversations, or other responses, of the triggers that have not fired.</summary>
    public IEnumerable<DialogEntry> Unfired => Battle.View.Probe.Triggers.All
        .Where(trigger => trigger.Status != HXTriggerStatus.Completed)
        .Select(trigger => trigger.Dialog);

    HXMission Mission => Battle.App.Storage.Mission!;

    /// <summary>Starts a mission or, given a way to change its first position, continues it from there.</summary>
    public static MissionRun Open(HeadlessGame game, string map, Action<HXGame>? arrange = null)
    {
        var mission = BuiltInMissions.OnMap(map);
        game.Storage.PrepareMission(mission);
        if (arrange is not null)
        {
            var position = mission.StartMatch().Game;
            arrange(position);
            game.Storage.SaveGame(position);
            game.Storage.PrepareMission(mission);
        }

        return new MissionRun(game.Load(SceneNames.Game));
    }

    /// <summary>Plays the mission's solution to the end with the mouse.</summary>
    public void SolveByClicks()
    {
        Mission.ReadSolution().ForEach(order => order.Give(Battle.Game, new ClickingPlayer(Battle)));
        while (Battle.View.IsActiveGame && Battle.Game.Day <= Mission.Day)
        {
            new ClickingPlayer(Battle).PlayTurn();
        }
    }

    /// <summary>Looks at each unit once, as a newcomer would, then plays the solution without the mouse.</summary>
    public void SolveInAHurry()
    {
        foreach (var unit in Battle.Game.GetUnitsForPlayer(Battle.Game.Hero).DistinctBy(unit => unit.UnitType))
        {
            Battle.Tap(unit.TileCoordinate).Listen().Tap(unit.TileCoordinate);
        }

        foreach (var order in Mission.ReadSolution())
        {
            order.Give(Battle.Game, Battle.View);
            Hurry();
        }

        var commander = new HXCommander(Battle.Game.Hero, Battle.Game, Battle.View);
        while (Battle.View.IsActiveGame && Battle.Game.Day <= Mission.Day)
        {
            commander.NotifyGameEventQueueFinished();
            Hurry();
        }
    }

    /// <summary>Only ends turns, until a day begins or the match is over.</summary>
    public MissionRun WaitForDay(int day)
    {
        while (Battle.View.IsActiveGame && Battle.Game.Day < day)
        {
            new EndOrder().Give(Battle.Game, Battle.View);
            Hurry();
        }

        return this;
    }

    void Hurry()
    {
        for (var frames = 0; !Battle.View.IsIdle; frames++)
        {
            Assert.True(frames < MostFramesPerOrder, $"{Mission.MissionName} stalls on day {Battle.Game.Day}.");
            Battle.App.Do(host => host.Step(HurriedFrame)).SkipDialogue();
        }
    }
}
