using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Rules;

namespace Hexfront.Testing;

/// <summary>A <see cref="TestPlayer"/>'s open turn in an online match.</summary>
public sealed class TestTurn(TestPlayer player, MatchKey key, ulong version, TestMatch match)
{
    public TestMatch Match => match;

    /// <summary>A save of the game as it stands now.</summary>
    public TurnSubmission Save() => new(
        key.OwnerId, key.MatchId, "", new RawJson(match.Game.ToJson()), version, UpdateMatchState: true,
        GameCompleted: match.Game.GameState == HXGameState.GameOver);

    /// <summary>Ends the turn, unless the orders have, and gives what a device would then submit.</summary>
    public TurnSubmission End()
    {
        if (match.Config.GetPlayerConfig(player.Id)?.Number == match.Game.CurrentPlayer.Number)
        {
            match.EndTurn();
        }

        var save = Save();
        return save with { UpdateMatchState = save.GameCompleted };
    }

    public Task SaveAsync() => SubmitAsync(Save());

    public Task EndAsync() => SubmitAsync(End());

    async Task SubmitAsync(TurnSubmission submission)
    {
        var result = await player.RunAsync(Scripts.SubmitTurn, submission);
        version = result.ResponseCode == SubmitCode.SubmitSuccess
            ? result.Version
            : throw new InvalidOperationException($"{player.Name}'s submission got {result.ResponseCode}.");
    }
}
