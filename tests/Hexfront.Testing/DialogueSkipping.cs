namespace Hexfront.Testing;

/// <summary>Reads the story as an impatient player does.</summary>
public static class DialogueSkipping
{
    const float SecondsBetweenTaps = 0.25f;

    /// <summary>Taps through the conversation that runs, and those that follow straight on.</summary>
    public static HeadlessGame SkipDialogue(this HeadlessGame game)
    {
        while (game.App.DialogManager.Active)
        {
            game.Click("Dialogue").Wait(SecondsBetweenTaps);
        }

        return game;
    }

    /// <summary>Taps through the conversations that the last click has set off, if any.</summary>
    public static BattleDriver Listen(this BattleDriver battle)
    {
        while (battle.View.Probe.Story.DisableInput)
        {
            battle.WaitUntilIdle().App.SkipDialogue();
        }

        return battle;
    }

    /// <summary>Waits until the player may act again, through whatever is said meanwhile.</summary>
    public static BattleDriver HearOut(this BattleDriver battle)
    {
        while (battle.WaitUntilIdle().View.Probe.Story.IsTalking)
        {
            battle.App.SkipDialogue();
        }

        return battle;
    }
}
