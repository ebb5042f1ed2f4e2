namespace Hexfront.Model.Pieces;

/// <summary>A unit or a structure in a match.</summary>
public abstract class HXMapObject : IJsonWritable
{
    private protected HXMapObject(HXTileCoordinate tileCoordinate, HXPlayer player) =>
        (TileCoordinate, Player) = (tileCoordinate, player);

    /// <summary>Its number within the match, from 1 and never reused.</summary>
    public int Id { get; internal set; }

    /// <summary>Where it stands; cargo has the coordinate of its transport.</summary>
    public HXTileCoordinate TileCoordinate { get; internal set; }

    public abstract HXMapObjectClass MapObjectClass { get; }

    /// <summary>An <see cref="HXUnitType"/> or an <see cref="HXStructureType"/>, by the class.</summary>
    public abstract int MapObjectType { get; }

    /// <summary>The owner, which is the neutral player for what nobody owns.</summary>
    public HXPlayer Player { get; internal set; }

    /// <summary>Whether another team owns it. Neutral objects are everybody's enemies.</summary>
    public bool IsEnemyOfPlayer(HXPlayer player) => Player.Team != player.Team;

    public bool IsFriendlyOfPlayer(HXPlayer player) => Player.Team == player.Team;

    public bool IsOwnedByPlayer(HXPlayer player) => Player == player;

    public virtual void Write(JsonWriter json)
    {
        json.Write("Id", Id);
        json.WriteEnum("MapObjectClass", MapObjectClass);
        json.Write("MapObjectType", MapObjectType);
        json.WriteRecord("TileCoordinate", TileCoordinate);
    }
}
