namespace Hexfront.Backend.Contract;

/// <summary>A refused or failed request: the server throws it to refuse, and the client when it was refused.</summary>
public sealed class BackendException(BackendFailure failure) : Exception(failure.Error)
{
    public BackendException(ReasonCode reason, string error) : this(BackendFailure.Of(reason, error))
    {
    }

    public BackendFailure Failure => failure;
}
