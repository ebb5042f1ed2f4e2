using Hexfront.Board;
using Hexfront.Frontend.Missions;

namespace Hexfront.Frontend.Campaign;

/// <summary>The soldier who holds the flag on the next mission.</summary>
sealed class MissionPointer : WorldNode
{
    readonly UnitFigure bearer = new(HXUnitType.LightInfantry, HXPlayerColor.Red) { Position = new(-0.04f, 0.36f) };

    public MissionPointer() : base("MissionNextPointer")
    {
        var flag = Add(new SpriteNode(name: "Mission_Flag") { Position = new(0.42f, 0.62f), Scale = new(1.5f) });
        WavingFlag.Wave(this, sprite => flag.Sprite = sprite);
        Add(bearer);
        flag.SortingOrder = MapOrder.Cursor;
        (bearer.SortingLayer, bearer.SortingOrder) = (flag.SortingLayer, MapOrder.Marker);
    }

    /// <summary>Takes its stand. Where a medal already lies, it leaves only the flag.</summary>
    public void MoveTo(MissionView view)
    {
        view.Add(this);
        (Active, bearer.Active) = (true, view.Medal is null);
    }
}
