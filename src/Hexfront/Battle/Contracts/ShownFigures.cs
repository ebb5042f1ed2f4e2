namespace Hexfront.Battle.Contracts;

/// <summary>
/// What the banner shows: whose turn it is, the day, that player's money and charges, the powers in force, and who may
/// do what now. It is taken as the match stands, so that a change of any of them is a change of the state.
/// </summary>
/// <param name="Day">The day on which the player moves next.</param>
/// <param name="MayCommand">Whether the viewer may give commands.</param>
/// <param name="AllowsUndo">Whether the match lets a command be taken back.</param>
/// <param name="Powers">Each player whose power is in force, and that power.</param>
public sealed record TurnFigures(
    HXPlayer Player,
    string Name,
    int Day,
    int Money,
    int Charges,
    bool MayCommand,
    bool AllowsUndo,
    IReadOnlyList<(HXPlayerColor Army, HXPowerType Power)> Powers)
{
    public static TurnFigures Of(IMatchContext match, HXPlayer player) => new(
        player,
        player.Name,

        // A state stored as a round ends has not yet begun the next day, on which the player it names moves.
        match.Game.GetDayOfNextMove(),
        player.Money,
        player.Charges,
        match.AcceptsCommands,
        match.Game is { FogOfWar: false, UndoMove: true },
        [.. from each in match.Game.GamePlayers
            where each.HasEquippedPower()
            select (each.Color, each.GetEquippedPower())]);

    public bool Equals(TurnFigures? other) =>
        other is not null
        && (Player, Name, Day, Money, Charges, MayCommand, AllowsUndo)
        == (other.Player, other.Name, other.Day, other.Money, other.Charges, other.MayCommand, other.AllowsUndo)
        && Powers.SequenceEqual(other.Powers);

    public override int GetHashCode() => HashCode.Combine(Player, Day, Money, Charges, Powers.Count);
}

/// <summary>A tile as the info box names it, with its defence.</summary>
public sealed record TileFigures(string Name, int Armor)
{
    /// <summary>Before any tile has been chosen.</summary>
    public static readonly TileFigures Unchosen = new("BATTLEFIELD", 0);
}

/// <summary>A unit's card: the unit, and its figures as they were when it was shown.</summary>
public sealed record UnitFigures(HXUnit Unit, int Health, float Gas, int Ammo)
{
    public static UnitFigures Of(HXUnit unit) => new(unit, unit.Health, unit.Gas, unit.Ammo);
}

/// <summary>What a tile's facts tell of: the tile, the structure on it and the unit in sight on it.</summary>
/// <param name="Tile">Null off the map, where the other two are null as well.</param>
public sealed record TileFacts(HXUnit? Unit, HXStructure? Structure, HXTile? Tile);

/// <summary>The unit that the player has picked up.</summary>
/// <param name="MayCapture">Whether it can capture where it stands, so that its action button is offered.</param>
public sealed record UnitPick(HXUnit Unit, bool MayCapture);
