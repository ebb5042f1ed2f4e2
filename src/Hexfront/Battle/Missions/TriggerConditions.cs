/*
 * Decides whether a trigger that MissionTriggers found waiting may fire, and keeps no state of its
 * own. There is one Passes for a moment of the match, one for a unit and one for an executed
 * event. They combine the trigger's stored filters, compared by Allows, with a test chosen by its
 * action. An action without a test of its own passes in the first, but is refused in the other
 * two.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using static Hexfront.Model.Records.HXTriggerAction;

namespace Hexfront.Battle.Missions;

/// <summary>Whether a trigger's filters, and the test of its action, let it fire. A zero filter passes all.</summary>
public static class TriggerConditions
{
    const int HumanPlayer = 1;
    const int ComputerPlayer = 2;

    // Some lessons of the first missions are about particular days and places of their maps.
    const int DamagedInfantryCount = 2;
    const int CityReminderDay = 7;
    static readonly HXTileCoordinate ReminderCity = (0, 8);
    static readonly HXTileCoordinate LessonFactory = (3, 2);
    static readonly HXTileCoordinate[] UnloadStops = [(6, 3), (7, 2)];

    extension(HXTrigger trigger)
    {
        /// <summary>The tile that it points at; it stores the origin for none.</summary>
        public HXTileCoordinate? Tile => trigger.TileCoordinate == default ? null : trigger.TileCoordinate;

        /// <summary>For a moment of the match, which concerns a player or, with 0, nobody.</summary>
        public bool Passes(HXGame game, int playerNumber) =>
            Allows(trigger.Day, game.Day) && Allows(trigger.PlayerNumber, playerNumber) && trigger.Action switch
            {
                TurnStartHQBeingCaptured => game.GetPlayer(playerNumber) is { } player
                    && game.GetHQForPlayer(player)?.CaptureInProgress() == true,
                TurnStartNoLightMech => !UnitsOf(game, playerNumber).Any(unit => unit.UnitType == HXUnitType.LightMech),
                NoAmmoUnit => UnitsOf(game, playerNumber).Any(IsOutOfAmmo),
                Mission4TurnStartNoCity => game.Day == CityReminderDay
                    && game.GetStructureAtTile(ReminderCity) is { Player.Number: not HumanPlayer } city
                    && !city.CaptureInProgress(),
                Mission4FactoryOpen => game.GetUnitAtTile(LessonFactory) is null
                    && game.GetStructureAtTile(LessonFactory) is { Player.Number: HumanPlayer },
                Mission1InfantryDamaged => DamagedInfantryCount == UnitsOf(game, ComputerPlayer)
                    .Count(unit => unit is { UnitType: HXUnitType.LightInfantry, Health: < HXUnit.FullHealth }),
                _ => true,
            };

        /// <summary>For something that a unit does or suffers.</summary>
        public bool Passes(HXGame game, HXUnit unit, HXStructure? structure)
        {
            // The activation check hands over no structure, so a trigger that names a structure
            // type would be compared with Blank and refused. The structure under the unit is
            // looked up instead.
            if (trigger.Action == ActivateUnitIsCapturing)
            {
                structure = game.GetStructureAtTile(unit.TileCoordinate);
            }

            // With Day 3 and the other filters at their defaults, this holds for every unit on day
            // 3 and for none on day 4.
            var isTheUnit = Allows(trigger.Day, game.Day)
                && Allows(trigger.UnitId, unit.Id)
                && Allows(trigger.UnitType, unit.UnitType)
                && Allows(trigger.StructureType, structure?.StructureType ?? HXStructureType.Blank);
            // Kept apart because only some actions heed the player filter: an ActivateUnit trigger
            // for player 1 also fires on a unit of player 2.
            var isThePlayersUnit = isTheUnit && Allows(trigger.PlayerNumber, unit.Player.Number);
            // Mission4Unload tests the unit alone, so the filters above do not count for it.
            // StructureInCaptureRange ends in the refusal, as CheckCaptureRange handles it through
            // Accepts.
            return trigger.Action switch
            {
                ActivateUnit or PendingAttack or DestroyUnit or HealUnit or PendingCapture => isTheUnit,
                HiddenUnitRevealed => isTheUnit && game.CurrentPlayer.Number == HumanPlayer,
                ActivateUnitIsCapturing => isThePlayersUnit && game.IsUnitCapturing(unit),
                ActivateUnitIsTransporting => isThePlayersUnit && unit.IsTransportingUnit(),
                UnitCollision => isThePlayersUnit,
                Mission4Unload =>
                    unit.IsTransportingUnit() && !unit.HasMove && UnloadStops.Contains(unit.TileCoordinate),
                _ => false,
            };
        }

        /// <summary>For an event that has just been executed.</summary>
        public bool Passes(HXGame game, HXGameEvent executed)
        {
            // Action and event must fit as a pair, so triggers of all actions can be offered for
            // one event. A completed capture compares the structure type directly, without Allows,
            // and does not look at the day.
            return Allows(trigger.PlayerNumber, executed.PlayerNumber) && (trigger.Action, executed) switch
            {
                (StructureCaptureComplete, HXUnitCapture { CaptureCompleted: true } capture) =>
                    trigger.StructureType == capture.Structure.StructureType,
                (AttackUnit, HXUnitAttack attack) => Matches(attack.AttackFromTileCoord, attack.DefendUnit.UnitType),
                (LoadUnit, { EventType: HXGameEventType.UnitTransportLoad }) => Matches(default, HXUnitType.Blank),
                _ => false,
            };

            // An attack gives the attacker's tile but the defender's type. Loading gives defaults
            // for both, so a trigger that names a tile or a unit type is refused there.
            bool Matches(HXTileCoordinate tile, HXUnitType unitType) => Allows(trigger.Day, game.Day)
                && Allows(trigger.TileCoordinate, tile)
                && Allows(trigger.UnitType, unitType);
        }

        public bool Accepts(HXStructure structure) => Allows(trigger.StructureType, structure.StructureType);
    }

    /// <summary>
    /// A unit that is not a combat unit does not count, even with 0 ammo.
    /// </summary>
    public static bool IsOutOfAmmo(HXUnit unit) => unit is { IsCombatUnit: true, Ammo: 0 };

    /// <summary>
    /// The default value stands for no filter: Allows(0, 5) and Allows(2, 2) hold, Allows(2, 1)
    /// does not. A filter therefore cannot ask for the default itself, such as the origin tile.
    /// </summary>
    static bool Allows<T>(T filter, T value) where T : struct => filter.Equals(default(T)) || filter.Equals(value);

    /// <summary>
    /// Empty for a player without units, and then TurnStartNoLightMech passes while NoAmmoUnit does
    /// not.
    /// </summary>
    static IEnumerable<HXUnit> UnitsOf(HXGame game, int playerNumber) =>
        game.GetUnits().Where(unit => unit.Player.Number == playerNumber);
}
