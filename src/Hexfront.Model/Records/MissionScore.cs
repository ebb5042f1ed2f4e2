namespace Hexfront.Model.Records;

/// <summary>The result of one attempt at a mission.</summary>
/// <param name="Days">The day on which the match ended.</param>
public readonly record struct MissionScore(int Days, int PowerScore, int SkillScore, int SpeedScore)
{
    public int TotalScore => PowerScore + SkillScore + SpeedScore;
}
