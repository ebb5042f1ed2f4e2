using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Hexfront.Server.Api;

/// <summary>Makes links to this server. A request's Host header is never used: anyone can forge it.</summary>
sealed class PublicAddress(ServerOptions options, IServer server)
{
    public string Of(string path)
    {
        var root = options.PublicUrl?.AbsoluteUri
            ?? server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
        return $"{root.TrimEnd('/')}/{path}";
    }
}
