using System.Collections.Frozen;
using Hexfront.App;
using static Hexfront.App.SoundEffect;
using static Hexfront.Board.ProjectileKind;
using static Hexfront.Model.Pieces.HXUnitType;

namespace Hexfront.Board;

/// <summary>What a unit's shot looks like.</summary>
public enum ProjectileKind { Infantry, Bullet, Cannon, Artillery }

/// <summary>How a type of unit is named in the editor's palette, shoots and sounds.</summary>
/// <param name="Caption">Short enough to stand under a picture.</param>
/// <param name="MoveLoop">The sound that loops while it moves.</param>
/// <param name="MoveEnd">The sound with which it stops.</param>
public sealed record UnitTrait(
    string Caption, ProjectileKind Projectile, SoundEffect Attack, SoundEffect MoveLoop, SoundEffect MoveEnd);

/// <summary>
/// One line for each type that a unit can be. A new type has no default: it fails the content tests until it has its
/// line here.
/// </summary>
public static class UnitTraits
{
    static readonly (SoundEffect, SoundEffect) OnFoot = (MOVE_INFANTRY_MAIN, MOVE_INFANTRY_END);
    static readonly (SoundEffect, SoundEffect) OnWheels = (MOVE_MECH_MAIN, MOVE_MECH_END);
    static readonly (SoundEffect, SoundEffect) InTheAir = (MOVE_AIR_MAIN, MOVE_AIR_END);

    public static FrozenDictionary<HXUnitType, UnitTrait> All { get; } = new Dictionary<HXUnitType, UnitTrait>
    {
        [LightInfantry] = Trait("Lt Infantry", Infantry, ATTACK_3LIGHT, OnFoot),
        [HeavyInfantry] = Trait("Hv Infantry", Infantry, ATTACK_3HEAVY, OnFoot),
        [Ranger] = Trait("Ranger", Infantry, ATTACK_3LIGHT, OnFoot),
        [Probe] = Trait("Probe", Infantry, ATTACK_3LIGHT, InTheAir),
        [APC] = Trait("APC", Infantry, ATTACK_3LIGHT, OnWheels),
        [Gunner] = Trait("Gunner", Bullet, ATTACK_3HEAVY, OnWheels),
        [LightMech] = Trait("Lt Mech", Cannon, ATTACK_MISSILEBLAST, OnWheels),
        [HeavyMech] = Trait("Hv Mech", Cannon, ATTACK_MISSILEBLAST, OnWheels),
        [HXUnitType.Artillery] = Trait("Artillery", ProjectileKind.Artillery, ATTACK_3BOMB, OnWheels),
        [Ballista] = Trait("Ballista", ProjectileKind.Artillery, ATTACK_3BOMB, OnWheels),
        [AntiAir] = Trait("Anti-Air", Bullet, ATTACK_3MISSILE, OnWheels),
        [Dropship] = Trait("Dropship", Infantry, ATTACK_3LIGHT, InTheAir),
        [Carrier] = Trait("Carrier", Infantry, ATTACK_3LIGHT, InTheAir),
        [Gunship] = Trait("Gunship", Bullet, ATTACK_3HEAVY, InTheAir),
        [Jet] = Trait("Jet", Bullet, ATTACK_3MISSILE, InTheAir),
        [Bomber] = Trait("Bomber", ProjectileKind.Artillery, ATTACK_3BOMB, InTheAir),
        // Reactors neither shoot nor move, but a test board may still ask.
        [BatteryEmpty] = Trait("Empty", Infantry, ATTACK_3LIGHT, OnFoot),
        [BatteryFull] = Trait("Charged", Infantry, ATTACK_3LIGHT, OnFoot),
    }.ToFrozenDictionary();

    public static UnitTrait Of(HXUnitType type) => All.TryGetValue(type, out var trait) ? trait
        : throw new ArgumentOutOfRangeException(nameof(type), type, "This type has no traits yet.");

    extension(HXUnitType type)
    {
        public ProjectileKind Projectile => Of(type).Projectile;

        public SoundEffect AttackSound => Of(type).Attack;

        /// <summary>The sound that loops while it moves, and the one with which it stops.</summary>
        public (SoundEffect Loop, SoundEffect End) MovementSounds => (Of(type).MoveLoop, Of(type).MoveEnd);
    }

    static UnitTrait Trait(string caption, ProjectileKind projectile, SoundEffect attack, (SoundEffect, SoundEffect) move) =>
        new(caption, projectile, attack, move.Item1, move.Item2);
}
