namespace Hexfront.Commander;

/// <summary>The stages of a commander's turn.</summary>
enum HXCommanderModule
{
    /// <summary>Plans the first waypoints.</summary>
    DefaultModule,

    /// <summary>Captures with light infantry.</summary>
    ExpansionModulePhase1,

    /// <summary>Captures with any infantry.</summary>
    ExpansionModulePhase2,
    PowersModule,

    /// <summary>Makes the attacks that are clearly worth it.</summary>
    CombatAttackModulePhase1,

    /// <summary>The same, now that transports have unloaded.</summary>
    CombatAttackModulePhase2,

    /// <summary>Makes every attack that is left.</summary>
    CombatAttackModulePhase3,
    SupplyModule,

    /// <summary>Flushes out enemies that hide in forest and cloud.</summary>
    TacticalMovementModulePhase1,

    /// <summary>Clears the factories and airports.</summary>
    TacticalMovementModulePhase2,
    TransportLoadModule,
    TransportDropCheck,

    /// <summary>Carries cargo towards its waypoints.</summary>
    WaypointMovementModulePhase1,

    /// <summary>Walks units towards their waypoints.</summary>
    WaypointMovementModulePhase2,

    /// <summary>Walks the rest, towards tiles that their comrades hold.</summary>
    WaypointMovementModulePhase3,
    ConstructionModule,
    EndTurnModule,
}
