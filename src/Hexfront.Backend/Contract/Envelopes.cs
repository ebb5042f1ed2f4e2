namespace Hexfront.Backend.Contract;

/// <summary>The body of every successful reply.</summary>
public sealed record Reply<T>(int Status, T Data);

/// <summary>Wraps a script's result, which so lies under "data" and then "response".</summary>
public sealed record ScriptData<T>(T Response);

/// <summary>The argument or result of an operation that has none.</summary>
public sealed record Empty
{
    public static Empty Value { get; } = new();
}
