namespace Hexfront.Commander.Planning;

/// <summary>Gives each unit a waypoint: the best of its nearest goals, with one unit to a structure.</summary>
sealed class WaypointPlanner(Army army)
{
    readonly RingFlood flood = new(army.Game, army.Player);
    readonly List<HXGoal> orders = [];

    /// <param name="requireMove">Plans only for units that may still act.</param>
    /// <param name="ignoreUnits">Lets a unit aim for a tile that a comrade stands on.</param>
    public void PlanForUnitsOnFoot(bool requireMove, bool ignoreUnits) =>
        Replan(inTransport: false, unit => unit.HasMove || !requireMove, ignoreUnits);

    public void PlanForCargo() =>
        Replan(inTransport: true, unit => army.GetTransportCarryingUnit(unit).HasMove, ignoreUnits: false);

    public void ForgetOrders() => orders.Clear();

    /// <summary>Air transports go where their cargo wants, and plan for themselves only to refuel.</summary>
    static bool HasOwnGoals(HXUnit unit) =>
        unit.UnitType is not (HXUnitType.Dropship or HXUnitType.Carrier) || unit.HasCriticalSupplies();

    void Replan(bool inTransport, Predicate<HXUnit> wanted, bool ignoreUnits)
    {
        var units = army.Units.FindAll(unit => unit.InTransport == inTransport);
        units.ForEach(unit => army.Waypoints.Remove(unit));

        // A unit whose goals all went to others looks farther in the next pass.
        var open = units.FindAll(unit => HasOwnGoals(unit) && wanted(unit));
        while (open.Count > 0)
        {
            var search = new GoalSearch(army, flood, ignoreUnits);
            var goals = open.SelectMany(search.GetValidGoalsForUnit).ToList();
            AssignTopUnitGoals(goals);
            open = [.. goals.Select(goal => goal.ActingUnit).Except(orders.Select(order => order.ActingUnit))];
        }

        orders.RemoveAll(order => order is HXCombatGoal or HXCaptureGoal { RequiredMoves: > 1 });
    }

    void AssignTopUnitGoals(List<HXGoal> goals)
    {
        HashSet<HXMapObject> spokenFor = [];
        foreach (var goal in goals.OrderByDescending(goal => goal.Rating))
        {
            if (spokenFor.Contains(goal.ActingUnit)
                || (goal is HXCaptureGoal capture && !spokenFor.Add(capture.CaptureStructure)))
            {
                continue;
            }

            spokenFor.Add(goal.ActingUnit);
            orders.Add(goal);
            army.Waypoints[goal.ActingUnit] = goal.ToWaypoint();
        }
    }
}
