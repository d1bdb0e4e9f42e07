namespace Corvane.Client;

/// <summary>How far one download has come, and the connection and the file that it holds open meanwhile.</summary>
public sealed class RequestState(string savePath, long listedSize, int bufferSize = 1024) : IDisposable
{
    public readonly byte[] m_bufferRead = new byte[bufferSize];
    public HttpRequestMessage? m_httpwebRequest;
    public HttpResponseMessage? m_httpwebResponse;
    public Stream? m_responseStream;

    private FileStream? m_fileStream;

    public string m_savePath => savePath;

    public int m_bufferSize => m_bufferRead.Length;

    /// <summary>The bytes that are on the disk.</summary>
    public long ReadedSize { get; private set; }

    /// <summary>The bytes still to fetch.</summary>
    public long NotReadSize => listedSize - ReadedSize;

    private FileStream Target => m_fileStream ??= new FileStream(savePath, FileMode.OpenOrCreate) { Position = ReadedSize };

    /// <summary>Counts what an earlier run has left on the disk. A file that is longer than listed starts anew.</summary>
    public void CheckFull()
    {
        using var file = File.OpenWrite(savePath);
        if (file.Length > listedSize)
        {
            file.SetLength(0);
        }

        ReadedSize = file.Length;
    }

    /// <summary>Adds the first bytes of <see cref="m_bufferRead"/> to the file.</summary>
    public void Append(int count)
    {
        Target.Write(m_bufferRead, 0, count);
        ReadedSize += count;
    }

    public void StartAnew()
    {
        Target.SetLength(0);
        ReadedSize = 0;
    }

    public void Dispose()
    {
        m_responseStream?.Dispose();
        m_httpwebResponse?.Dispose();
        m_httpwebRequest?.Dispose();

        // Last, because writing out its buffer can fail.
        m_fileStream?.Dispose();
        m_fileStream = null;
    }
}
