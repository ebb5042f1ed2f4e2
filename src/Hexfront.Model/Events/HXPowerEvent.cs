/*
 * Gives the acting player a new power and takes its cost in charges. The base class's Execute
 * finds the player and calls Apply. Only the power's type and the player's number are stored, so
 * an event that was read has no Player until then.
 */
namespace Hexfront.Model.Events;

/// <summary>A player spends charges on a power, which lasts until its next turn starts.</summary>
public sealed class HXPowerEvent : HXGameEvent
{
    const int CashOutMoney = 5000;

    public HXPowerEvent(HXPower power, HXPlayer player)
        : base(player.Number) => (Power, Player) = (power, player);

    internal HXPowerEvent(JsonMembers json)
        : base(json)
    {
        Power = new HXPower(json.GetEnum<HXPowerType>("PowerType"));
        HXDataException.ThrowUnless(PowerType != HXPowerType.None, "An event buys no power.");
    }

    public override HXGameEventType EventType => HXGameEventType.PowerEvent;

    public HXPower Power { get; }

    public HXPowerType PowerType => Power.Type;

    public HXPlayer Player { get => Known(field); private set; }

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("PlayerNumber", PlayerNumber);
        json.WriteEnum("PowerType", PowerType);
    }

    public override string ToString() => $"Event: HXPowerEvent: {PowerType}";

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        Player = player;
        // The player gets an instance of its own, not the event's Power, so the two share no
        // state. The cost is then read from it.
        player.Power = new HXPower(PowerType);
        player.Charges -= player.Power.Cost;
        // Only these two types act at once. The others are merely held here and take effect where
        // other code asks for them, as HXUnitBuild does for ShipIt.
        switch (PowerType)
        {
            case HXPowerType.SecondChance:
                game.GetUnitsForPlayer(player, HXUnitClass.Air).ForEach(unit => unit.HasMove = true);
                break;
            case HXPowerType.CashOut:
                player.Money += CashOutMoney;
                break;
        }
    }
}
