using Hexfront.Engine.Widgets;
using Hexfront.Model.Board;
using Hexfront.Testing;

namespace Hexfront.Tests.BattleHud;

/// <summary>Presses and reads the controls over a battle.</summary>
static class HudDriving
{
    const float SlideSeconds = 0.5f;

    extension(BattleDriver battle)
    {
        /// <summary>Clicks each widget in turn, and lets the panels come to rest.</summary>
        public BattleDriver Click(params string[] names)
        {
            foreach (var name in names)
            {
                battle.App.Click(name);
            }

            return battle.Settle();
        }

        public BattleDriver Settle() => battle.Wait(SlideSeconds);

        public BattleDriver OpenMenu(HXTileCoordinate openGround) => battle.Tap(openGround).Click("BoxMenuButton");

        public bool Shows(string name) => battle.App.IsShown(name);

        /// <summary>The texts in a widget, as a player reads them, with bars between them.</summary>
        public string Reads(string name)
        {
            var widget = battle.App.Find<Widget>(name);
            var labels = widget.Descendants().Prepend(widget).OfType<Label>().Where(label => label.IsLive);
            return string.Join('|', labels.Select(label => label.Block.PlainText));
        }
    }
}
