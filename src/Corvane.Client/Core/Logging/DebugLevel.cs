namespace Corvane.Client;

/// <summary>The kinds of message that <see cref="DebugLogger"/> writes. No message has the kind None.</summary>
[Flags]
public enum DebugLevel
{
    None = 1,
    Error = 2,
    Wraning = 4,
    Exception = 8,
    Debug = 16,
    Info = 32,
}
