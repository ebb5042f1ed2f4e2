/*
 * Builds a single card for the posted turn, with the army's leader, the player's name and score,
 * and a mark. Show hands the turn to CardOf, which returns null when the match or the player
 * cannot be found, and the base class then shows its notice. The callback given at construction
 * decides the rest: with it the card is a button marked with a play icon, without it the card is
 * inert and bears a medal.
 */
using System.Numerics;
using Hexfront.Frontend;
using Hexfront.Online.Service;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Online.Tags;

/// <summary>The best turn of the last day. Under fog it earns a medal, but cannot be watched.</summary>
sealed class TurnOfTheDaySection : HubSection
{
    const float CardHeight = 168;

    readonly Action<PostedTurn>? watch;

    /// <param name="watch">Null when the tag's turns are not to be watched.</param>
    public TurnOfTheDaySection(Action<PostedTurn>? watch) : base("TURN OF THE DAY", "Icon_Star")
    {
        this.watch = watch;
        AddSocialToggle();
    }

    public void Show(PostedTurn? turn) =>
        Show(CardOf(turn) is { } card ? [card] : [], "No great turn has been played today. Yours could be the first.");

    CardButton? CardOf(PostedTurn? turn)
    {
        // One pattern covers three gaps: no turn, no match in it, or a match without a game.
        if (turn?.Loaded.Match is not { Game: { } game, Summary: var summary })
        {
            return null;
        }

        // The place in the player configs serves as the index into the game's players, so both
        // lists must keep the same order. A player who is not found gives -1, which the next
        // lookup turns into null.
        var seat = summary.PlayerConfigs.FindIndex(slot => slot.PlayerId == turn.PlayerId);
        if (game.GamePlayers.ElementAtOrDefault(seat) is not { } player)
        {
            return null;
        }

        var color = HXUtility.GetColorForPlayerColor(player.Color);
        var headline = Theme.Subheading.Sized(40).In(color.MixedWith(SKColors.White, 0.4f)) with
        {
            Wrap = true,
            LineHeight = 1.1f,
        };
        var words = new Column(4)
        {
            new Label($"{player.Name} - ¢{turn.TurnScore}", headline),
            new Label($"Day {game.Day} of {summary.MapName}", Theme.Body.OnDark()),
        };
        Widget mark = watch is null
            ? new Icon("Medal_Gold", 120).Named("Medal")
            : new Box(color, radius: 44) { new Icon("Icon_Play", 52) }.Sized(88).Named("Play");
        // Lets the pointer through, so that a click on the mark reaches the card.
        mark.BlocksPointer = false;
        return new CardButton(() => watch?.Invoke(turn))
        {
            new Painting(DrawSpotlight),
            new Row(Theme.Gap)
            {
                new ArmyLeader(player.Color) { Width = CardHeight, Clips = true, Margin = (0, Theme.SmallGap, 0, 0) },
                words.At(Anchor.Across).Growing(),
                mark,
            }.Padded((Theme.SmallGap, 0, 24, 0)),
        }.Named("TurnOfTheDay").Padded(TagCard.CardEdge).Tall(CardHeight)
            .With(card => (card.Color, card.Interactive) = (Theme.SpaceLight, watch is not null));
    }

    void DrawSpotlight(Painter painter, SKRect card)
    {
        painter.Clip(card, Theme.Radius);
        // The rays start at x = 84, half of the leader's width of 168, and so spread from about
        // the middle of the figure.
        LightRays.Paint(painter, new Vector2(CardHeight / 2, card.MidY), scale: 1.3f);
    }
}
