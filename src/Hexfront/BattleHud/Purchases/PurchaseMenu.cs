using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.Common;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Purchases;

/// <summary>A list of things for sale under a description of one. A first press selects, and a second buys.</summary>
public abstract class PurchaseMenu : Slider
{
    const float OpenSeconds = 0.3f;
    const float LandscapeWidth = 600;
    const float WidestInPortrait = 880;

    /// <summary>The most of a portrait screen's height that the menu takes; the map keeps the rest.</summary>
    const float PortraitShare = 0.64f;

    readonly Panel panel;
    readonly Widget header = new("Header");
    readonly Grid entries = new Grid(2, gap: 10).Padded((20, 10));
    readonly ScrollView scroller;
    readonly Label advice = new("", Theme.Strong.Sized(24)) { Name = "Advice" };
    readonly Icon adviceIcon = new(null, 32);
    readonly Readout wallet;
    readonly string verb;
    PurchaseButton? selected;

    /// <param name="view">The battle.</param>
    /// <param name="currencyIcon">What its goods are paid with.</param>
    /// <param name="verb">What a second press does, as in "Press again to build".</param>
    protected PurchaseMenu(IBattleRequests view, string currencyIcon, string verb) : base(Vector2.UnitX)
    {
        (View, this.verb, Margin) = (view, verb, HudMetrics.Edge);
        scroller = new ScrollView(entries);
        panel = Add(new Panel("", new Column
        {
            header.Padded((20, 12)),
            Rule(),
            scroller.Growing(),
            Rule(),
            new Row(Theme.SmallGap) { adviceIcon, advice }.At(Anchor.Center).Tall(44),
        }));
        panel.Body.Padding = 0;
        panel.Title.Padded((24, 0)).Style = panel.Title.Style.Left();
        wallet = new Readout(currencyIcon, 36, Theme.Gold).In(SKColors.White).Named("Wallet");
        Add(new Box(Theme.Ink, Theme.Radius) { wallet }.Padded((12, 6, Theme.Gap, 6)).At(Anchor.TopRight, 20));

        AppManager.Instance.OnResolutionChange.Listen(this, Adapt);
        Adapt();
    }

    protected IBattleRequests View { get; }

    /// <param name="title">The menu's name.</param>
    /// <param name="buyer">Whose means they are.</param>
    /// <param name="means">What the buyer can spend.</param>
    /// <param name="goods">What is for sale.</param>
    /// <param name="headline">The one described at first.</param>
    protected void Open(
        string title, HXPlayer buyer, int means, IReadOnlyList<PurchaseButton> goods, PurchaseButton headline)
    {
        (panel.Title.Text, panel.Accent, wallet.Text) = (title, buyer.Color.Accent, $"{means}");
        selected = null;
        entries.DestroyChildren();
        foreach (var entry in goods)
        {
            entries.Add(entry).Clicked += () => Press(entry);
        }

        scroller.ScrollTo(0);
        Describe(headline);
        Advise("Icon_Info", $"Press once to select, twice to {verb}", Theme.MutedInk);
        SlideIn(OpenSeconds, Ease.InQuint);
    }

    /// <summary>An entry has become the selected one.</summary>
    protected virtual void OnSelect(PurchaseButton entry) { }

    static Box Rule() => new Box(Theme.PaperEdge).Tall(2);

    void Press(PurchaseButton entry)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_CLICK_SMALL);
        if (entry != selected)
        {
            Select(entry);
        }
        else if (entry.IsAffordable)
        {
            entry.Buy();
        }
    }

    void Select(PurchaseButton entry)
    {
        selected?.Mark(selected: false);
        selected = entry;
        entry.Mark(selected: true);
        Describe(entry);
        if (entry.Refusal is { } refusal)
        {
            Advise("Icon_Lock", refusal, Theme.Red);
        }
        else
        {
            Advise("Icon_Check", $"Press again to {verb}", Theme.Ink);
        }

        OnSelect(entry);
    }

    void Describe(PurchaseButton entry)
    {
        header.DestroyChildren();
        header.Add(entry.Describe());
    }

    void Advise(string icon, string text, SKColor color) =>
        (adviceIcon.SpriteName, adviceIcon.Tint, advice.Text, advice.Color) = (icon, color, text, color);

    void Adapt()
    {
        const float NarrowestEntry = 240;
        var (landscape, canvas) = (AppManager.Instance.IsLandscape, AppManager.Instance.CanvasSize);
        var width = landscape ? LandscapeWidth : Math.Min(canvas.X - Margin.Total.X, WidestInPortrait);
        (Anchor, Exit) = landscape ? (Anchor.Right, Vector2.UnitX) : (Anchor.Bottom, Vector2.UnitY);
        entries.Count = (int)((width - entries.Padding.Total.X) / NarrowestEntry);
        this.Wide(width).AtMost(height: landscape ? canvas.Y : canvas.Y * PortraitShare);
    }
}
