namespace Hexfront.Testing;

/// <summary>Waits for asynchronous work without leaving the thread, to which a headless game is bound.</summary>
public static class Blocking
{
    public static void On(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    public static T On<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}
