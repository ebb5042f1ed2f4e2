using System.Reflection;
using Hexfront.Battle;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Flow;
using Hexfront.Battle.Keeping;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Orders;
using Hexfront.Battle.Viewer;
using Hexfront.Board;

namespace Hexfront.Testing;

/// <summary>
/// What tests and tools read of a battle's parts. The face keeps its parts to itself, so the probe finds each among the
/// face's fields by its type, as a debugger would, and says so when the face no longer holds one.
/// </summary>
internal sealed class BattleProbe(HXGameView view)
{
    static readonly FieldInfo[] Fields = typeof(HXGameView).GetFields(BindingFlags.Instance | BindingFlags.NonPublic);

    public MatchKeeper Keeper => Part<MatchKeeper>();

    public IBattleHud Hud => Part<IBattleHud>();

    public HXTileMapView Board => Part<HXTileMapView>();

    public GameEventQueue Queue => Part<GameEventQueue>();

    public CommanderLoop Commanders => Part<CommanderLoop>();

    public TurnControl Turns => Part<TurnControl>();

    public PieceViews Pieces => Part<PieceViews>();

    public ViewerSight Sight => Part<ViewerSight>();

    public TileSelector Tiles => Part<TileSelector>();

    public UnitSelection Selection => Part<UnitSelection>();

    public CommandBuilder Orders => Part<CommandBuilder>();

    public MissionTriggers Triggers => Part<MissionTriggers>();

    public StoryStage Story => Part<StoryStage>();

    T Part<T>()
        where T : class =>
        Array.Find(Fields, field => field.FieldType == typeof(T))?.GetValue(view) as T
        ?? throw new InvalidOperationException($"The battle holds no {typeof(T).Name}.");
}

/// <summary>Reaches a battle's parts from its face, for tests and tools.</summary>
internal static class BattleProbing
{
    extension(HXGameView view)
    {
        internal BattleProbe Probe => new(view);
    }
}
