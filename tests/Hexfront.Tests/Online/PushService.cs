using Hexfront.Engine.Scenes;
using Hexfront.Online.Service;

namespace Hexfront.Tests.Online;

/// <summary>A platform's push service, whose tokens and whose check a test decides.</summary>
sealed class PushService : IPushMessaging
{
    public Signal<string> TokenReceived { get; } = new();

    public Signal<string> MessageReceived { get; } = new();

    public TaskCompletionSource<string?> Check { get; } = new();

    public Task<string?> CheckDependenciesAsync() => Check.Task;
}
