using Hexfront.Backend.Client;
using Hexfront.Online.Service;

namespace Hexfront.Testing;

/// <summary>Puts a <see cref="HeadlessGame"/> online without going through its screens.</summary>
public static class OnlineGames
{
    extension(HeadlessGame game)
    {
        public BCConfig Online => game.Host.Services.Get<BCConfig>();

        /// <summary>Signs in as a player, and waits for the profile and the real-time channel.</summary>
        public HeadlessGame SignIn(TestPlayer player)
        {
            var online = game.Online;
            online.SignIn(
                player.Email,
                TestPlayer.Password,
                online.AuthenticationSuccess,
                failure => throw new InvalidOperationException(failure.Error));
            return game.WaitInRealTime(() =>
                online.PlayerName == player.Name && online.GetRealtimeStatus() == RealtimeStatus.Connected);
        }

        /// <summary>Makes a request, and lets frames pass until the given callback has been called.</summary>
        public T Await<T>(Action<Action<T>> request)
        {
            List<T> replies = [];
            game.Do(_ => request(replies.Add)).WaitInRealTime(() => replies.Count > 0);
            return replies[0];
        }
    }
}
