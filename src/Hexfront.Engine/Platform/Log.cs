/*
 * Lines go through one locked method that keeps the latest 500 in memory and passes each on to the
 * optional writer.
 */
namespace Hexfront.Engine.Platform;

/// <summary>The lines that a host writes for developers. Any thread may write.</summary>
public sealed class Log(TextWriter? output = null)
{
    const int RememberedLines = 500;

    readonly Queue<string> recent = [];

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (recent)
            {
                // A copy made under the lock, so a caller can go through it while other threads
                // write.
                return [.. recent];
            }
        }
    }

    public void Info(string message) => Write(message);

    public void Warning(string message) => Write($"warning: {message}");

    public void Error(string message) => Write($"error: {message}");

    void Write(string line)
    {
        lock (recent)
        {
            if (recent.Count == RememberedLines)
            {
                recent.Dequeue();
            }

            recent.Enqueue(line);
            // Written inside the lock, so the output has the same order as the remembered lines.
            output?.WriteLine(line);
        }
    }
}
