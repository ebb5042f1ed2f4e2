namespace Hexfront.App;

/// <summary>The credits' illustration: all the armies, at peace on one patch of map.</summary>
sealed class CurtainCall : Figure
{
    const float CastScale = 1.3f;
    static readonly SKRect Frame = new(-360, -290, 360, 250);

    /// <summary>From back to front, each turned towards the middle.</summary>
    static readonly (string Rig, string Skin, Vector2 Place)[] Cast =
    [
        ("units/Gunship", "Orange", new(-262, -196)),
        ("units/Jet", "Blue", new(262, -190)),
        ("structures/HQ", "Purple", new(0, -110)),
        ("units/HeavyMech", "Green", new(-176, -46)),
        ("units/Artillery", "Red", new(170, -40)),
        ("units/Ranger", "Purple", new(-262, 80)),
        ("units/HeavyInfantry", "Green", new(262, 80)),
        ("units/LightInfantry", "Red", new(-72, 72)),
        ("units/LightInfantry", "Blue", new(72, 72)),
    ];

    readonly ClipPlayer[] players;

    public CurtainCall()
    {
        players = [.. Cast.Select(member => new ClipPlayer(Host.Art.Rig(member.Rig)))];
        foreach (var player in players)
        {
            player.Play("Idle", loop: true);
            player.Advance(Host.Random.NextSingle());
        }
    }

    protected override Vector2 ArtSize => new(Frame.Width, Frame.Height);

    protected override void Update(float deltaTime)
    {
        foreach (var player in players)
            player.Advance(deltaTime);
    }

    protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint)
    {
        var canvas = painter.Canvas;
        painter.MapOnto(Frame, rect);
        Host.Art.Atlas("frame")["Stage"].Draw(canvas, paint);
        for (var i = 0; i < Cast.Length; i++)
        {
            var (_, skin, place) = Cast[i];
            canvas.Save();
            canvas.Translate(place.X, place.Y);
            canvas.Scale(place.X > 0 ? -CastScale : CastScale, CastScale);
            players[i].Pose.Draw(canvas, Host.Art.Atlas(players[i].Rig.Atlas, skin), paint);
            canvas.Restore();
        }
    }
}
