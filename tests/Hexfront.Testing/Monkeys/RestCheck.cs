/*
 * Steps the game in short waits until Unrest finds nothing still going on, then asks the battle
 * whether its board is drawn wrong. Each look names one cause of unrest. Run clicks a dialogue
 * along, waits and looks again, and throws with that cause once the deadline in game time has
 * passed.
 */
using Hexfront.Battle.Flow;
using Hexfront.Engine.Platform;
using Hexfront.Online.Service;
using Hexfront.Ui;

namespace Hexfront.Testing.Monkeys;

/// <summary>Leaves the game alone, only reading its dialogue, and requires that it comes to rest.</summary>
public static class RestCheck
{
    /// <summary>In the game's time. The computer's longest turns take about two minutes.</summary>
    const float PatienceSeconds = 600;

    const float LookSeconds = 0.3f;

    /// <exception cref="StuckException">Something goes on for ever.</exception>
    public static void Run(Playground ground)
    {
        var host = ground.Host;
        var deadline = host.Time + PatienceSeconds;
        int? firstTurn = null;
        ground.Wait(LookSeconds);
        while (Unrest(ground) is { } unrest)
        {
            // Computers that play each other never rest, but each of their turns must end.
            if (ground.Battle is { IsComputerToMove: true, Game.TurnNumber: var turn }
                && turn > (firstTurn ??= turn) + 1)
            {
                // Here firstTurn holds the turn of the first look that found the computer to move.
                // If that was 7, turn 8 goes on waiting and turn 9 returns, without the board
                // check below.
                return;
            }

            if (host.Time > deadline)
            {
                throw new StuckException($"{unrest} never ends.");
            }

            // The list pattern takes the last control in the walk of the node tree, and fails on
            // an empty list, in which case the loop only waits.
            if (ground.Game.App.DialogManager.Active && host.ControlsInReach() is [.., var front])
            {
                host.Click(front.ScreenCenter);
            }

            ground.Wait(LookSeconds);
        }

        if (ground.Battle?.Mismatches() is [_, ..] mismatches)
        {
            throw new InvalidOperationException($"The board is drawn wrong: {string.Join("; ", mismatches)}");
        }
    }

    /// <summary>
    /// The arms are tried in order, so the first that fits names the cause. Those that look into
    /// Battle do not match when there is none, and a turn being saved counts only while the server
    /// is up to take it.
    /// </summary>
    static string? Unrest(Playground ground) => ground switch
    {
        { Host.Fader.IsFading: true } or { Host.Scenes.IsLoading: true } => "A fade",
        { Game.App.DialogManager.Active: true } or { Battle.Probe.Story.IsTalking: true } => "A dialogue",
        { Battle.Probe.Queue.Status: not HXGameEventQueueStatus.Standby } => "A playback",
        { Battle.IsComputerToMove: true } => "The computer's turn",
        _ when ground.Host.Live<Spinner>().Find(each => each.IsOnScreen) is { } spinner => $"The wait of {spinner}",
        { IsServerUp: true } when IsSaving(ground.Game.Online) => "The saving of a turn",
        {
            Battle:
            {
                IsActiveGame: true, IsPlayingLive: true, IsActivePlayersTurn: true, Probe.Keeper.MayPlay: true,
                AcceptsCommands: false,
            },
        } => "A turn that takes no commands",
        _ => null,
    };

    static bool IsSaving(BCConfig online) => online.EndTurnState is HXEndTurnState.Saving or HXEndTurnState.Failure;
}
