using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Common;

/// <summary>How the battle's panels wear an army's colour.</summary>
public static class ArmyLooks
{
    extension(HXPlayerColor army)
    {
        public SKColor Accent => HXUtility.GetColorForPlayerColor(army);

        /// <summary>Dark enough to be read on paper.</summary>
        public SKColor Print =>
            army.Accent.MixedWith(Theme.Ink, army is HXPlayerColor.Red or HXPlayerColor.Purple ? 0.18f : 0.36f);

        /// <summary>Pale enough for ink, and for the army's own units, to show on it.</summary>
        public SKColor Wash => army.Accent.MixedWith(SKColors.White, 0.66f);

        /// <summary>A piece of the panels' own art in this army's colours.</summary>
        public Sprite HudSprite(string name) => Host.Current.Art.Atlas("hud", $"{army}")[name];
    }
}
