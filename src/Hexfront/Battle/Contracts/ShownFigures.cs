namespace Hexfront.Battle.Contracts;

/// <summary>
/// What the banner shows: whose turn it is, the day, that player's money and charges, the powers in force, and who may
/// do what now; or who won a match that is over. It is taken as the match stands, so that a change of any of them is a
/// change of the state.
/// </summary>
/// <param name="Player">Whose turn it is, or the first winner of a match that is over.</param>
/// <param name="Day">The day on which the player moves next, or on which the match ended.</param>
/// <param name="MayCommand">Whether the viewer may give commands.</param>
/// <param name="AllowsUndo">Whether the match lets a command be taken back.</param>
/// <param name="Powers">Each player whose power is in force, and that power.</param>
/// <param name="Winners">The names of the winners once the match is over, none if every side was beaten.</param>
public sealed record TurnFigures(
    HXPlayer Player,
    string Name,
    int Day,
    int Money,
    int Charges,
    bool MayCommand,
    bool AllowsUndo,
    IReadOnlyList<(HXPlayerColor Army, HXPowerType Power)> Powers,
    IReadOnlyList<string>? Winners)
{
    public static TurnFigures Of(IMatchContext match, HXPlayer player)
    {
        var game = match.Game;
        var isOver = game.GameState == HXGameState.GameOver;
        HXPlayer[] winners = [.. game.GamePlayers.Where(each => each.GameOutcome == HXPlayerGameOutcome.Won)];
        var shown = isOver ? winners.FirstOrDefault() ?? player : player;
        return new(
            shown,
            shown.Name,

            // A state stored as a round ends has not yet begun the next day, on which the player it names moves.
            isOver ? game.Day : game.GetDayOfNextMove(),
            shown.Money,
            shown.Charges,
            match.AcceptsCommands,
            game is { FogOfWar: false, UndoMove: true },
            [.. from each in game.GamePlayers where each.HasEquippedPower() select (each.Color, each.GetEquippedPower())],
            isOver ? [.. winners.Select(winner => winner.Name)] : null);
    }

    public bool Equals(TurnFigures? other) =>
        other is not null
        && (Player, Name, Day, Money, Charges, MayCommand, AllowsUndo)
        == (other.Player, other.Name, other.Day, other.Money, other.Charges, other.MayCommand, other.AllowsUndo)
        && Powers.SequenceEqual(other.Powers)
        && (Winners ?? []).SequenceEqual(other.Winners ?? []) && (Winners is null) == (other.Winners is null);

    public override int GetHashCode() => HashCode.Combine(Player, Day, Money, Charges, Powers.Count);
}

/// <summary>A tile as the info box names it, with its defence.</summary>
public sealed record TileFigures(string Name, int Armor)
{
    /// <summary>Before any tile has been chosen.</summary>
    public static readonly TileFigures Unchosen = new("BATTLEFIELD", 0);
}

/// <summary>A unit's card: the unit, and its figures as the board shows them now.</summary>
/// <param name="IsDestroyed">Whether the board has shown the unit's end.</param>
public sealed record UnitFigures(HXUnit Unit, int Health, float Gas, int Ammo, bool IsDestroyed = false)
{
    public static UnitFigures Of(HXUnit unit) => new(unit, unit.Health, unit.Gas, unit.Ammo);
}

/// <summary>What a tile's facts tell of: the tile, the structure on it and the unit in sight on it.</summary>
/// <param name="Tile">Null off the map, where the other two are null as well.</param>
public sealed record TileFacts(HXUnit? Unit, HXStructure? Structure, HXTile? Tile);

/// <summary>The unit that the player has picked up.</summary>
/// <param name="MayCapture">Whether it can capture where it stands, so that its action button is offered.</param>
public sealed record UnitPick(HXUnit Unit, bool MayCapture);
