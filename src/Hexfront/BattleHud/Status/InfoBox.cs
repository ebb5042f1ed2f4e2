using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Status;

/// <summary>The selected tile's name and defence, over the unit on it or a button in the unit's place.</summary>
public sealed class InfoBox : Card
{
    public const float BoxWidth = 424;
    public const float BoxHeight = 204;

    const float StripHeight = 64;
    const float PortraitSide = 104;
    const int LongName = 13;

    readonly Label tileName = new("BATTLEFIELD", Theme.Subheading.OnDark()) { Name = "BlackBoxText" };
    readonly Shields shields = new(34, GameColor.Grey);
    /// <summary>Until a unit has been looked at, it says where the button that is not there yet comes from.</summary>
    readonly Widget whiteBox = new("UnitInfo")
    {
        new Label("Open ground brings up MENU", Theme.Caption.Centered()).Named("MenuHint").At(Anchor.Center),
    };
    readonly Button button;
    readonly Func<HXUnit, int?> shownHealthOf;

    /// <summary>The unit that the box tells of, whose figures it follows for as long as it is shown.</summary>
    HXUnit? unit;
    Figures? shown;
    Readout? health, gas, ammo;
    Widget? figures;
    Label? destroyed;

    /// <param name="shownHealthOf">The health that the board shows of a unit; null once its piece has gone.</param>
    public InfoBox(Button button, Func<HXUnit, int?> shownHealthOf)
    {
        (this.button, this.shownHealthOf) = (button, shownHealthOf);
        (Width, Height, Padding) = (BoxWidth, BoxHeight, (Theme.Outline, 0, Theme.Outline, Theme.Outline + Slab.Depth));
        Content = new Column
        {
            new Row { tileName.Growing(), new Box(Theme.Ink, radius: 12) { shields }.Padded(4).At(Anchor.Center) }
                .Padded((Theme.Gap, 0, Theme.SmallGap, 0)).Tall(StripHeight),
            new Widget { whiteBox, button }.Padded(12).Growing(),
        };
        ShowButton(false);
    }

    public void ShowButton(bool shown) => (button.Active, whiteBox.Active) = (shown, !shown);

    public void ShowTile(string description) => tileName.Text = description.ToUpperInvariant();

    public void ShowArmor(int armor) => shields.Show(armor);

    /// <summary>Tells of a unit from now on: of what it has at each moment, and of its end.</summary>
    public void ShowUnit(HXUnit unit)
    {
        this.unit = unit;
        var name = HXRules.GetFriendlyUnitName(unit.UnitType);
        (health, gas, ammo) = (
            new Readout("Icon_Health", 32, Readout.HealthColor).Named("Health"),
            new Readout("Icon_Gas", 32, Readout.GasColor).Named("Gas"),
            new Readout("Icon_Ammo", 32, Readout.AmmoColor).Named("Ammo"));
        figures = new Row { health, gas, ammo }
            .With(row => row.Justify = Align.Stretch).Padded((0, 0, Theme.SmallGap, 0));
        destroyed = new Label("DESTROYED", Theme.Subheading.Sized(30).In(Readout.HealthColor)) { Name = "Destroyed" };

        whiteBox.DestroyChildren();
        whiteBox.Add(new Row(12)
        {
            new UnitStage(unit.UnitType, unit.Player.Color, PortraitSide),
            new Column
            {
                new Label(name, Theme.Subheading.Sized(name.Length < LongName ? 40 : 30)).Tall(52),
                new Widget { figures, destroyed.At(Anchor.Left) },
            }.At(Anchor.Across).Growing(),
        });
        shown = null;
        Refresh(unit);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (unit is not null)
        {
            Refresh(unit);
        }
    }

    /// <summary>Writes the figures anew when they have changed, which is seldom.</summary>
    void Refresh(HXUnit unit)
    {
        // The match runs ahead of what is played, so the health and the end are told as the board shows them.
        var shownHealth = shownHealthOf(unit);
        var isDestroyed = unit.FlaggedForDestruction && shownHealth is null or <= 0;
        var now = new Figures(shownHealth ?? unit.Health, unit.Gas, unit.Ammo, isDestroyed);
        if (now == shown || health is null || gas is null || ammo is null || figures is null || destroyed is null)
        {
            return;
        }

        shown = now;
        (health.Text, gas.Text, ammo.Text) = ($"{now.Health}", $"{now.Gas}", $"{now.Ammo}");
        (figures.Active, destroyed.Active) = (!now.IsDestroyed, now.IsDestroyed);
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Canvas.Save();
        painter.Clip(Rect with { Bottom = StripHeight });
        painter.Box(Rect, Theme.Ink, Radius + Theme.Outline);
        painter.Clip(Rect with { Bottom = StripHeight - Theme.Outline });
        painter.Box(SKRect.Inflate(Rect, -Theme.Outline, -Theme.Outline), Theme.Slate, Radius);
        painter.Canvas.Restore();
    }

    readonly record struct Figures(int Health, float Gas, int Ammo, bool IsDestroyed);
}
