/*
 * Lets the player type or step a map's width and height, with a plan that follows. The two fields
 * hold the size. Typing, the step buttons and the Value setter all end in MapSizeChanged, which
 * colours the summary and passes only a valid size to the plan. Value may therefore be out of
 * range while the plan keeps the last valid size.
 */
using Hexfront.App;
using Hexfront.Editor.Documents;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>Fields for a map's width and height, beside a plan of the map at that size.</summary>
sealed class SizePicker : Row
{
    readonly NumberField width;
    readonly NumberField height;
    readonly MapPlan plan = new();

    readonly Label summary =
        new($"From {MapLimits.ShortestSide} to {MapLimits.LongestSide} tiles a side.", Theme.Caption);

    public SizePicker(string name, HXTileCoordinate size, float planSide) : base(Theme.LargeGap)
    {
        width = new NumberField($"{name}Width", size.X, _ => MapSizeChanged());
        height = new NumberField($"{name}Height", size.Y, _ => MapSizeChanged());
        Add(new Column(Theme.SmallGap)
        {
            FormPage.Captioned("WIDTH", Stepped(width)),
            FormPage.Captioned("HEIGHT", Stepped(height)),
            summary,
        }.Growing().With(column => column.Justify = Align.Center));
        Add(plan.Sized(planSide));
        // Gives the plan its starting size, as no field has been edited yet.
        MapSizeChanged();
    }

    /// <summary>What the fields say, valid or not.</summary>
    public HXTileCoordinate Value
    {
        get => (width.Value, height.Value);
        set
        {
            (width.Value, height.Value) = value;
            MapSizeChanged();
        }
    }

    /// <summary>Lays an existing map on the plan, to show what a new size adds and drops.</summary>
    public void Show(HXTileMap tileMap)
    {
        // The plan gets the map first; setting Value then runs MapSizeChanged, which gives it the
        // map's size.
        plan.Show(tileMap);
        Value = tileMap.MapSize;
    }

    Row Stepped(NumberField field) =>
        new(Theme.SmallGap) { Step(field, -1, "Icon_Minus"), field.Growing(), Step(field, 1, "Icon_Plus") };

    IconButton Step(NumberField field, int step, string icon) => new(icon, side: Theme.FieldHeight, clicked: () =>
    {
        // Clamping also pulls in a typed value that is out of range: from above LongestSide,
        // either button lands on LongestSide or below.
        field.Value = Math.Clamp(field.Value + step, MapLimits.ShortestSide, MapLimits.LongestSide);
        MapSizeChanged();
    })
    {
        Name = field.Name + (step > 0 ? "Up" : "Down"),
        Sound = SoundEffect.UI_CLICK_SMALL,
    };

    void MapSizeChanged()
    {
        var isValid = MapLimits.IsMapSizeValid(Value);
        summary.Color = isValid ? Theme.MutedInk : Theme.Red;
        if (isValid)
        {
            plan.MapSize = Value;
        }
    }
}
