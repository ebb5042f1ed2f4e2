using Hexfront.Online.Service;

namespace Hexfront.Testing;

/// <summary>The steps of an online battle, which wait for the server in real time.</summary>
public static class OnlineBattles
{
    extension(BattleDriver battle)
    {
        /// <summary>Waits until the server has accepted all that has been played.</summary>
        public BattleDriver AwaitSaved() => battle.Await(() =>
            battle.App.Online.SavedLastEventId == battle.Game.LastEventId
            && battle.App.Online.EndTurnState != HXEndTurnState.Saving);

        /// <summary>Opens the menu and ends the turn as soon as the button offers that.</summary>
        public BattleDriver ClickEndTurn()
        {
            // The menu's button shows while the cursor is on no unit.
            battle.Tap(-1, 0).App.Click("BoxMenuButton").AwaitText("END TURN").Click("BoxMenuButton");
            return battle;
        }

        /// <summary>Awaits the question about a replay, answers it, and waits until all has been played.</summary>
        public BattleDriver AnswerReplay(bool watch)
        {
            battle.App.AwaitWidget("ReplayAlert").Wait(1)
                .Click(watch ? "ReplayAlert/RightButton" : "ReplayAlert/LeftButton");
            return battle.WaitUntilIdle();
        }

        public BattleDriver Await(Func<bool> condition)
        {
            battle.App.WaitInRealTime(condition);
            return battle;
        }
    }
}
