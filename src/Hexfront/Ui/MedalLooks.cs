using Hexfront.Model.Records;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>How the medals are shown.</summary>
public static class MedalLooks
{
    extension(MissionMedal medal)
    {
        /// <summary>With its ribbon, in the interface atlas.</summary>
        public string SpriteName => $"Medal_{medal}";

        /// <summary>Without its ribbon.</summary>
        public string PlainSpriteName => $"Mission_{medal}";

        public SKColor Color => HXUtility.GetGameColor(medal switch
        {
            MissionMedal.Platinum => GameColor.Platinum,
            MissionMedal.Gold => GameColor.Gold,
            MissionMedal.Silver => GameColor.Silver,
            _ => GameColor.Bronze,
        });
    }
}
