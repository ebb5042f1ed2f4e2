using Hexfront.Backend.Contract;

namespace Hexfront.Backend.Client;

/// <summary>Where the server is. Every copy of the game holds these values, so none of them opens anything.</summary>
/// <param name="WebHookAddress">Where password resets are asked for, when that is not at the server's address.</param>
public sealed record BackendSettings(Uri Address, string ApplicationId, string WebHookToken, Uri? WebHookAddress = null)
{
    /// <summary>How long a request may take before the server counts as out of reach.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>The address of a path on the server, which may itself lie under a path of its host.</summary>
    public Uri AddressOf(string path) => Under(Address, path);

    /// <summary>The page that mails a password-reset link to an address.</summary>
    public Uri PasswordResetPage(string email) => Under(
        WebHookAddress ?? Address,
        $"webhook/{Uri.EscapeDataString(ApplicationId)}/forgotPassword/{Uri.EscapeDataString(WebHookToken)}"
        + $"?email={Uri.EscapeDataString(email)}");

    /// <exception cref="ArgumentException">An address is neither https nor on this machine.</exception>
    public void Validate()
    {
        foreach (var address in (Uri[])[Address, WebHookAddress ?? Address])
        {
            if (!Wire.IsSecure(address))
            {
                throw new ArgumentException($"{address} must use https: plain http is for this machine only.");
            }
        }
    }

    static Uri Under(Uri root, string path) => new($"{root.AbsoluteUri.TrimEnd('/')}/{path}");
}
