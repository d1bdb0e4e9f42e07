namespace Corvane.Harness;

/// <summary>Collects a game's log, and fails the test for any fault in it that the test did not expect.</summary>
public sealed class TestLog
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _expected = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }

    public bool Contains(string text) => Entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Allows errors, exceptions and missing assets whose message contains the text.</summary>
    public void Expect(string text) => _expected.Add(text);

    /// <summary>The messages of all faults so far that were not expected.</summary>
    public IReadOnlyList<string> Faults() =>
    [
        .. Entries
            .Where(entry => entry.Kind is LogKind.Error or LogKind.Exception or LogKind.Missing)
            .Where(entry => !_expected.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal)))
            .Select(entry => $"{entry.Kind}: {entry.Message}")
            .Distinct(),
    ];

    public void ThrowOnFaults()
    {
        if (Faults() is { Count: > 0 } faults)
        {
            throw new InvalidOperationException("The game logged faults:\n" + string.Join('\n', faults));
        }
    }
}
