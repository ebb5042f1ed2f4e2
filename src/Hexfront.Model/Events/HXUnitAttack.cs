namespace Hexfront.Model.Events;

/// <summary>A unit strikes another, which strikes back if it lives and can.</summary>
public sealed class HXUnitAttack : HXGameEvent
{
    public HXUnitAttack(HXUnit attackUnit, HXUnit defendUnit, HXTile attackTile, HXTile defendTile)
        : base(attackUnit.Player.Number)
    {
        (AttackUnit, AttackUnitId) = (attackUnit, attackUnit.Id);
        (DefendUnit, DefendUnitId) = (defendUnit, defendUnit.Id);
        (AttackFromTile, AttackFromTileCoord) = (attackTile, attackTile.TileCoordinate);
        (DefendTile, DefendTileCoord) = (defendTile, defendTile.TileCoordinate);
    }

    internal HXUnitAttack(JsonMembers json)
        : base(json)
    {
        AttackUnitId = json.GetInt("AttackUnitId");
        DefendUnitId = json.GetInt("DefendUnitId");
        AttackFromTileCoord = json.GetRecord<HXTileCoordinate>("AttackFromTileCoord");
        DefendTileCoord = json.GetRecord<HXTileCoordinate>("DefendTileCoord");
    }

    public override HXGameEventType EventType => HXGameEventType.UnitAttack;

    public int AttackUnitId { get; }

    public int DefendUnitId { get; }

    public HXTileCoordinate AttackFromTileCoord { get; }

    public HXTileCoordinate DefendTileCoord { get; }

    public HXUnit AttackUnit { get => Known(field); private set; }

    public HXUnit DefendUnit { get => Known(field); private set; }

    public HXTile AttackFromTile { get => Known(field); private set; }

    public HXTile DefendTile { get => Known(field); private set; }

    /// <summary>The friends on the attacker's route, for the forecast. Execution asks the attacker itself.</summary>
    public int BonusDamage { get; set; }

    /// <summary>The health that the defender lost.</summary>
    public int AttackDamage { get; private set; }

    /// <summary>Whether the defender struck back, even to no effect.</summary>
    public bool StruckBack { get; private set; }

    /// <summary>The health that the attacker lost.</summary>
    public int DefendDamage { get; private set; }

    /// <summary>The unit that did not survive; there is never more than one.</summary>
    public HXUnit? DestroyedUnit { get; private set; }

    public bool DefendUnitDestroyed => DestroyedUnit?.Id == DefendUnitId;

    internal override IEnumerable<HXTileCoordinate> Coordinates => [AttackFromTileCoord, DefendTileCoord];

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("AttackUnitId", AttackUnitId);
        json.Write("DefendUnitId", DefendUnitId);
        json.WriteRecord("AttackFromTileCoord", AttackFromTileCoord);
        json.WriteRecord("DefendTileCoord", DefendTileCoord);
        json.Write("PlayerNumber", PlayerNumber);
    }

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        (AttackUnit, DefendUnit) = TwoStandingUnits(game, AttackUnitId, DefendUnitId);
        (AttackFromTile, DefendTile) = (game.TileMap[AttackFromTileCoord], game.TileMap[DefendTileCoord]);

        AttackUnit.Ammo--;
        AttackDamage = Strike(game, AttackUnit, DefendUnit, AttackFromTile, DefendTile);
        if (DefendUnitDestroyed)
        {
            AwardPower(AttackUnit.Player, DefendUnit);
        }

        StruckBack = !DefendUnitDestroyed && HXRules.CanUnitReturnAttack(DefendUnit, AttackUnit);
        DefendDamage = StruckBack ? Strike(game, DefendUnit, AttackUnit, DefendTile, AttackFromTile) : 0;

        if (AttackUnit.Player.GetUsablePower() == HXPowerType.Bushwhack)
        {
            AttackUnit.Player.Power?.UsePower();
        }

        AttackUnit.BonusDamage = 0;
        AttackUnit.HasMove = false;
    }

    /// <summary>Pays charges for a kill: half as many, rounded up, to a player who holds a power.</summary>
    static void AwardPower(HXPlayer player, HXUnit destroyed)
    {
        var charges = destroyed switch
        {
            { UnitType: HXUnitType.BatteryEmpty } => 0,
            { UnitType: HXUnitType.BatteryFull } => 5,
            { Data.Cost: <= 5000 } => 2,
            { Data.Cost: <= 10000 } => 3,
            _ => 4,
        };
        player.Charges += player.HasEquippedPower() ? (charges + 1) / 2 : charges;
    }

    /// <returns>The health that the target lost.</returns>
    int Strike(HXGame game, HXUnit striker, HXUnit target, HXTile from, HXTile at)
    {
        var first = striker == AttackUnit;
        var damage = HXRules.GetDamageForUnit(
            striker,
            target,
            from,
            at,
            striker.Health,
            wholePercent: false,
            usePowers: first,
            game,
            initialAttack: first,
            bonusDamage: first ? striker.BonusDamage : 0);
        var lost = Math.Min(damage, target.Health);
        target.Health -= lost;
        if (target.Health == 0)
        {
            DestroyedUnit = target;
            game.DestroyUnit(target);

            // Its capture, if it was making one, ends with it.
            game.GetStructureAtTile(target.TileCoordinate)?.Heal();
        }

        return lost;
    }
}
