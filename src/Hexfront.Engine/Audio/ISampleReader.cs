namespace Hexfront.Engine.Audio;

/// <summary>One pass through a clip's interleaved samples.</summary>
interface ISampleReader : IDisposable
{
    /// <returns>The number of samples written, which is 0 at the end.</returns>
    int Read(Span<float> samples);
}
