using SkiaSharp;

namespace Hexfront.Battle.Contracts;

/// <summary>
/// The controls over a battle's map. They show the <see cref="BattleState"/> and answer through
/// <see cref="IBattleRequests"/>; the battle calls them only to announce what happens once.
/// </summary>
public interface IBattleHud
{
    /// <summary>The pixels that the lasting panels take once they are in. Known before the set-up.</summary>
    IEnumerable<SKRect> Covers { get; }

    /// <summary>Called once, before anything else, when the view has its game, its viewer and its state.</summary>
    void SetupGameHUD(IBattleRequests view);

    void ShowTurnStartAnimation(HXPlayer player);

    void ShowDefeatAnimation(HXPlayer player);

    void ShowPlayerLostAnimation(HXPlayer player);

    void ShowPowerBanner(HXPower power, HXPlayer player);

    /// <summary>Opens the end-of-game screen: for a winner at once, and for whoever opens a finished match.</summary>
    void EnterEndGame(HXPlayer player);

    void ShowReplayAlert();
}
