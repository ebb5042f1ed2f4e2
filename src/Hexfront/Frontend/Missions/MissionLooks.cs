using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Missions;

/// <summary>How a mission and its best result are shown.</summary>
static class MissionLooks
{
    public const string UnplayedSprite = "Medal_Unlocked";

    extension(HXMission mission)
    {
        public bool IsWon => mission.GameOutcome == HXPlayerGameOutcome.Won;

        /// <summary>Its medal, a skull for a loss, or the empty place for either.</summary>
        public string MedalSprite => mission.GameOutcome switch
        {
            HXPlayerGameOutcome.Won => mission.GetMissionMedal().SpriteName,
            HXPlayerGameOutcome.NoOutcome => UnplayedSprite,
            _ => "Medal_Skull",
        };

        public SKColor ScoreColor =>
            mission.IsWon ? mission.GetMissionMedal().Color : HXUtility.GetGameColor(GameColor.LightGrey);

        /// <summary>A player's own map has only the picture that the editor stored.</summary>
        public MinimapView CreateMinimap() => mission.MissionCategory == MissionCategory.Player
            ? MinimapView.Stored(mission.MapId ?? "")
            : MinimapView.BuiltIn(mission.MapId ?? "");
    }
}
