namespace Hexfront.Testing;

/// <summary>Reads the story as an impatient player does.</summary>
public static class DialogueSkipping
{
    const float SecondsBetweenTaps = 0.25f;

    /// <summary>Taps through the conversation that runs, and those that follow straight on.</summary>
    public static HeadlessGame SkipDialogue(this HeadlessGame game)
    {
        while (game.App.DialogManager.Active)
            game.Click("Dialogue").Wait(SecondsBetweenTaps);
        return game;
    }
}
