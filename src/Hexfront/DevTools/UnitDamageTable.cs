using Hexfront.Model.Json;

namespace Hexfront.DevTools;

/// <summary>
/// Every attacker's damage against every defender, after the defender's armour: a sheet to balance by.
/// </summary>
public static class UnitDamageTable
{
    const float PercentPerArmor = -10;
    const float ArmorWeight = 0.5f;

    /// <summary>
    /// Single precision, in this order, is what decides the cases that fall just short of a whole number.
    /// </summary>
    public static float Damage(int baseDamage, int armor) =>
        (armor * PercentPerArmor * ArmorWeight + 100) / 100 * baseDamage;

    /// <summary>A type without unit data deals and takes nothing.</summary>
    public static string ToJson(Log log)
    {
        var types = Enum.GetValues<HXUnitType>();
        return JsonMapper.ToJson(types.ToDictionary(
            attacker => $"{attacker}",
            attacker => types.ToDictionary(defender => $"DamageVs{defender}", defender => Entry(attacker, defender))));

        int Entry(HXUnitType attacker, HXUnitType defender)
        {
            var armor = HXUnitData.All.FirstOrDefault(data => data.UnitType == defender)?.Armor ?? 0;
            var damage = Damage(HXRules.GetDamageVsUnitType(attacker, defender), armor);
            log.Info($"Attack unit: {attacker} defend unit: {defender} finalDamage: {damage}");
            return (int)MathF.Floor(damage);
        }
    }
}
