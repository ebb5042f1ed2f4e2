using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Missions;
using Hexfront.Testing;

namespace Hexfront.Tests.Frontend;

/// <summary>Reads the tally of a mission screen.</summary>
static class MedalReading
{
    /// <summary>From platinum down to bronze.</summary>
    public static string MedalCounts(this HeadlessGame game) =>
        string.Join(' ', game.Find<MedalTally>().Descendants().OfType<Label>().Select(label => label.Text));
}
