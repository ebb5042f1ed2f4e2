using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Model.Rules;

/// <summary>
/// The damage of one strike. Every device replays an online match for itself, so the single precision, the order of
/// the operations and the two roundings are all part of the rule.
/// </summary>
public static class DamageFormula
{
    const float ChaosBonus = 0.25f;
    const float FortifyShield = 0.25f;
    const float RazeFactor = 2.5f;
    const int PercentPerCoverPoint = 10;
    const int PercentPerHealthPoint = 10;

    extension(HXRules)
    {
        /// <param name="wholePercent">Answers in percent of a unit at full health, and not in health points.</param>
        /// <param name="usePowers">Spends a power that works only once. A forecast passes false.</param>
        /// <param name="game">The match whose Chaos powers count, if any.</param>
        /// <param name="initialAttack">False for the strike back.</param>
        /// <param name="bonusDamage">The friends that the attacker passed on its way.</param>
        public static int GetDamageForUnit(
            HXUnit attackUnit,
            HXUnit defendUnit,
            HXTile attackTile,
            HXTile defendTile,
            int attackUnitHealth,
            bool wholePercent,
            bool usePowers,
            HXGame? game,
            bool initialAttack,
            int bonusDamage)
        {
            var power = attackUnit.GetActivePower();
            var defence = defendUnit.GetActivePower();
            var immune = defence == Guardian || (defence == Bushwhack && !initialAttack);
            float baseDamage = immune ? 0 : attackUnit.GetDamageVsUnit(defendUnit);

            var bonus = Bonus(power, attackTile, bonusDamage) + ChaosBonus * (game?.GetChaosPowerCount() ?? 0);
            if (defence == Fearless && initialAttack)
            {
                bonus -= FortifyShield;
            }

            var force = baseDamage + bonus * baseDamage;
            if (attackUnit.Player.GetUsablePower() == Raze && HXRules.IsStructureTerrain(defendTile.TerrainType))
            {
                force *= RazeFactor;
            }

            var exposure = Exposure(HXRules.GetTerrainArmorForUnit(defendUnit.UnitClass, defendTile.TerrainType));
            var headshot = power == Headshot && defendUnit.UnitClass == HXUnitClass.Infantry;
            var percent = headshot ? 100 : Round(attackUnitHealth / (float)HXUnit.FullHealth * (force * exposure));

            if (usePowers && (headshot || power == OnePunch))
            {
                Spend(attackUnit, power);
            }

            return wholePercent ? percent : Round(percent / (float)PercentPerHealthPoint);
        }
    }

    /// <summary>The share of a strike that gets past so many points of cover.</summary>
    public static float Exposure(int cover) => (100 - cover * PercentPerCoverPoint) / 100f;

    static float Bonus(HXPowerType power, HXTile attackTile, int friendsPassed) => power switch
    {
        MechBooster => 0.3f,
        RangeBooster => 0.25f,
        AirBooster => 0.15f,
        HeavyBullets => 1f,
        SecondChance => -0.25f,
        RoadWarrior when HXRules.IsRoadOrBridge(attackTile.TerrainType) => 0.5f,
        Blitz => friendsPassed * 0.1f,
        OnePunch => 0.5f,
        _ => 0,
    };

    static void Spend(HXUnit attacker, HXPowerType power)
    {
        attacker.Player.Power?.UsePower();
        if (power == OnePunch)
        {
            attacker.Ammo = 0;
        }
    }

    static int Round(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
}
