namespace Hexfront.Server.Api;

/// <summary>Who sent a request, as its token proves.</summary>
sealed record Caller(string ProfileId, string TokenHash)
{
    /// <summary>Refuses a request whose argument names someone else as its sender.</summary>
    public void MustBe(string claimedProfileId) =>
        Refuse.Unless(claimedProfileId == ProfileId, ReasonCode.NotAllowed, "A player can act only as themselves.");
}
