using System.Text;

namespace Corvane.Engine;

/// <summary>
/// <see cref="HttpClient"/> writes "Content-Type" only with a body, and only after all other headers. To keep its place
/// in a call's headers it travels under an alias, and this stream around the connection gives it its real name back.
/// </summary>
internal sealed class ContentTypeStream(Stream connection) : Stream
{
    public const string HeaderName = "Content-Type";

    /// <summary>Random, so that no body can contain it.</summary>
    public static readonly string Alias = $"X-{Guid.NewGuid():N}";

    private static readonly byte[] s_alias = Encoding.ASCII.GetBytes(Alias);
    private static readonly byte[] s_name = Encoding.ASCII.GetBytes(HeaderName);

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => connection.Read(buffer, offset, count);

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        connection.ReadAsync(buffer, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) =>
        connection.Write(WithRealName(buffer.AsMemory(offset, count)).Span);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        connection.WriteAsync(WithRealName(buffer), cancellationToken);

    public override void Flush() => connection.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => connection.FlushAsync(cancellationToken);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            connection.Dispose();
        }

        base.Dispose(disposing);
    }

    // A request's headers always arrive in a single write.
    private static ReadOnlyMemory<byte> WithRealName(ReadOnlyMemory<byte> written)
    {
        var bytes = written.Span;
        var at = bytes.IndexOf(s_alias);
        return at < 0 ? written : (byte[])[.. bytes[..at], .. s_name, .. bytes[(at + s_alias.Length)..]];
    }
}
