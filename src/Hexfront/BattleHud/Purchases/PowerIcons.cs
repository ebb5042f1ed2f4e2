namespace Hexfront.BattleHud.Purchases;

/// <summary>The names of a power's pictures in the interface's atlas, which number the powers as their type does.</summary>
public static class PowerIcons
{
    extension(HXPowerType power)
    {
        /// <summary>The small picture on the power menu's badges and the active powers.</summary>
        public string BadgeIcon => $"Power_Icon{(int)power}";

        /// <summary>The large picture on the label of the power's cartridge.</summary>
        public string CartIcon => $"PowerCart_Icon{(int)power}";
    }
}
