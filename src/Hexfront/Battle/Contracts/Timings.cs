namespace Hexfront.Battle.Contracts;

/// <summary>The seconds that the steps of the playback take at a game speed.</summary>
public readonly record struct Timings(float Speed)
{
    public float UnitTileMove => 0.2f / Speed;

    public float CameraMove => 0.15f / Speed;

    public float AttackBackDelay => 0.05f / Speed;

    public float AttackFinishedDelay => 0.8f / Speed;

    public float TickDownHealthRate => 0.08f / Speed;

    public float CaptureEventEndDelay => 0.4f / Speed;

    public float BuildEventDelay => 0.8f / Speed;

    public float MoveEventDoneDelay => 0.4f / Speed;

    /// <summary>A join or an unload.</summary>
    public float DefaultGameEventDelay => 0.85f / Speed;

    public float EnterTransportFade => 0.8f / Speed;
}
