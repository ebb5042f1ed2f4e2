/*
 * Works through a fixed list of modules and hands out one command at a time, keeping its place
 * between calls in activeModuleIndex and stepsInModule. NextCommand prepares a module on its first
 * step, runs it until it returns null, then goes on to the next, so a single call may pass through
 * several modules. The helpers share one army, and PowerAdvisor remembers a bought power, so an
 * instance serves a single turn.
 */
using static Hexfront.Commander.HXCommanderModule;

namespace Hexfront.Commander;

/// <summary>
/// Runs the modules of one turn in order. A module's step returns one command, or null when the module is done; each
/// step reads the match anew.
/// </summary>
sealed class CommanderTurn(Army army)
{
    /// <summary>
    /// Progress is a position in this list, not an enum value, which lets ExpansionModulePhase1 run
    /// twice. EndTurnModule must stay last, because it stops the loop in NextCommand before the
    /// index runs off the end.
    /// </summary>
    static readonly HXCommanderModule[] ModuleOrder =
    [
        DefaultModule,
        ExpansionModulePhase1,
        PowersModule,
        CombatAttackModulePhase1,
        SupplyModule,
        TacticalMovementModulePhase1,
        TransportLoadModule,
        WaypointMovementModulePhase1,
        ExpansionModulePhase1,
        CombatAttackModulePhase2,
        TransportDropCheck,
        ExpansionModulePhase2,
        CombatAttackModulePhase3,
        WaypointMovementModulePhase2,
        WaypointMovementModulePhase3,
        TacticalMovementModulePhase2,
        ConstructionModule,
        EndTurnModule,
    ];

    readonly WaypointPlanner planner = new(army);
    readonly PowerAdvisor powers = new(army);
    readonly Loading loading = new(army);
    readonly Quartermaster quartermaster = new(army);
    int activeModuleIndex;
    int stepsInModule;

    /// <summary>
    /// Fixed at construction; HXCommander compares it with the game's current number to tell when a
    /// new instance is due.
    /// </summary>
    public int Number { get; } = army.Game.TurnNumber;

    HXCommanderModule ActiveModule => ModuleOrder[activeModuleIndex];

    /// <summary>Null when nothing is left but to end the turn.</summary>
    public Command? NextCommand()
    {
        while (ActiveModule != EndTurnModule)
        {
            if (stepsInModule++ == 0)
            {
                BeginActiveModule();
            }

            // An empty command matches neither case, so the same module runs again. Such a step
            // must have changed something, as StandDown clears HasMove, or the loop would not end.
            switch (RunActiveModule())
            {
                case null:
                    EndActiveModule();
                    break;
                case { Events.Count: > 0 } command:
                    return command;
            }
        }

        return null;
    }

    void BeginActiveModule()
    {
        switch (ActiveModule)
        {
            // DefaultModule has no step in RunActiveModule, so its work is this planning.
            case DefaultModule or TransportLoadModule:
                planner.PlanForUnitsOnFoot(requireMove: true, ignoreUnits: false);
                break;
            case WaypointMovementModulePhase1:
                planner.PlanForCargo();
                break;
            case WaypointMovementModulePhase3:
                // Built once and kept for the whole phase, whereas AdvanceWarily drops the map at
                // each step.
                army.DamageMap.Build();
                planner.PlanForUnitsOnFoot(requireMove: true, ignoreUnits: true);
                break;
        }
    }

    Command? RunActiveModule() => ActiveModule switch
    {
        ExpansionModulePhase1 => army.ExecuteCaptureGoals(powers, lightInfantryOnly: true),
        ExpansionModulePhase2 => army.ExecuteCaptureGoals(powers, lightInfantryOnly: false),
        PowersModule => powers.CheckPowers(),
        CombatAttackModulePhase1 => OpenFire(),
        CombatAttackModulePhase2 => army.ExecuteCombatGoals(powers, Attacking.MinimumCombatRating),
        CombatAttackModulePhase3 => army.ExecuteCombatGoals(powers, Attacking.AnyRating),
        SupplyModule => army.MakeSupplyWaypointMoves(),
        TacticalMovementModulePhase1 => army.ExecuteTacticalMoves(),
        TacticalMovementModulePhase2 => army.ExecuteTacticalMovesPhase2(),
        TransportLoadModule => loading.ExecuteTransportGoals(),
        WaypointMovementModulePhase1 or TransportDropCheck => army.MakeTransportMoves(),
        WaypointMovementModulePhase2 => AdvanceWarily(),
        WaypointMovementModulePhase3 => army.MakeMovesForNonTransportUnitWaypoints(),
        ConstructionModule => Construct(),
        _ => null,
    };

    void EndActiveModule()
    {
        planner.ForgetOrders();
        (activeModuleIndex, stepsInModule) = (activeModuleIndex + 1, 0);
    }

    /// <summary>The threats are noted after the turn's first attack, and serve until the army advances.</summary>
    Command? OpenFire()
    {
        // The counter is raised before a module runs, so this holds on steps 1 and 2. From step 3
        // on, the map of step 2 stands.
        if (stepsInModule <= 2)
        {
            army.DamageMap.Build();
        }

        return army.ExecuteCombatGoals(powers, Attacking.MinimumCombatRating);
    }

    Command? AdvanceWarily()
    {
        army.DamageMap.BuildWhenNextRead();
        return army.MakeMovesForNonTransportUnitWaypoints();
    }

    /// <summary>What is worth buying depends on how many units find no way to a goal.</summary>
    Command? Construct()
    {
        // Checked first, since the planning below is repeated at each step, purchase after
        // purchase.
        if (!quartermaster.CanBuy)
        {
            return null;
        }

        planner.PlanForUnitsOnFoot(requireMove: false, ignoreUnits: true);
        return quartermaster.ExecuteConstructionGoals();
    }
}
