/*
 * Maps a unit type to its projectile look, firing sound and movement sounds through switches that
 * keep no state. Each ends in a catch-all giving the infantry or light variant, so a type that no
 * arm names gets that without an error.
 */
using static Hexfront.App.SoundEffect;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Battle.Pieces;

/// <summary>What a unit's shot looks like.</summary>
public enum ProjectileKind { Infantry, Bullet, Cannon, Artillery }

/// <summary>How each type of unit shoots and sounds.</summary>
public static class UnitTraits
{
    extension(HXUnitType type)
    {
        // Grouped separately from the sounds, so the two can differ: HeavyInfantry falls through
        // to the Infantry projectile here, yet AttackSound gives it ATTACK_3HEAVY.
        public ProjectileKind Projectile => type switch
        {
            Gunner or AntiAir or Gunship or Jet => ProjectileKind.Bullet,
            LightMech or HeavyMech => ProjectileKind.Cannon,
            Artillery or Ballista or Bomber => ProjectileKind.Artillery,
            _ => ProjectileKind.Infantry,
        };

        // AntiAir and Jet share the Bullet projectile with Gunner, but sound like missiles here.
        public SoundEffect AttackSound => type switch
        {
            HeavyInfantry or Gunner or Gunship => ATTACK_3HEAVY,
            LightMech or HeavyMech => ATTACK_MISSILEBLAST,
            Artillery or Ballista or Bomber => ATTACK_3BOMB,
            AntiAir or Jet => ATTACK_3MISSILE,
            _ => ATTACK_3LIGHT,
        };

        /// <summary>The sound that loops while it moves, and the one with which it stops.</summary>
        public (SoundEffect Loop, SoundEffect End) MovementSounds => type switch
        {
            Probe or Dropship or Carrier or Gunship or Jet or Bomber => (MOVE_AIR_MAIN, MOVE_AIR_END),
            APC or Gunner or LightMech or HeavyMech or Artillery or Ballista or AntiAir =>
                (MOVE_MECH_MAIN, MOVE_MECH_END),
            _ => (MOVE_INFANTRY_MAIN, MOVE_INFANTRY_END),
        };
    }
}
