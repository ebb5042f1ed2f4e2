namespace Hexfront.Commander.Tests;

static class Turns
{
    extension(TestMatch match)
    {
        /// <summary>Lets the commander play the open turn, which must be legal and must end.</summary>
        public List<HXGameEvent> PlayCommanderTurn()
        {
            var played = new CheckedMatch(match.Game);
            var events = played.PlayTurn();
            Assert.Empty(played.IllegalEvents);
            Assert.Equal(0, played.StalledTurns);
            return events;
        }

        public Army RedArmy() => new(match.Game, match.Red);
    }
}
