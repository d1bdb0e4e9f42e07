using System.Net;
using System.Net.Http.Headers;

namespace Corvane.Client;

/// <summary>The download of one file, which continues from the bytes that are on the disk already.</summary>
public sealed class HttpRequest : IDisposable
{
    private const int ReadSize = 1024;

    private readonly CancellationTokenSource _abort = new();
    private readonly string _address;
    private readonly string _savePath = "";
    private readonly long _listedSize;
    private readonly string? _diskError;

    /// <summary>Looks at the disk; fetches nothing yet.</summary>
    public HttpRequest(RequestFileInfo fileinfo, string requestUrl, string savePath)
    {
        _address = $"{requestUrl}/{fileinfo.name}";
        filesize = _listedSize = fileinfo.size;
        try
        {
            _savePath = ContainedPath.Demand(savePath, fileinfo.name);
            Directory.CreateDirectory(savePath);
            using var file = File.OpenWrite(_savePath);
            if (file.Length > _listedSize)
            {
                file.SetLength(0);
            }

            filesize -= file.Length;
        }
        catch (Exception exception)
        {
            _diskError = "[HttpRequest]:CheckFull error " + exception.Message;
        }
    }

    /// <summary>The bytes still to fetch.</summary>
    public long filesize { get; private set; }

    public bool fileisfull => _diskError is null && filesize == 0;

    /// <summary>How long the server may stay silent before the download fails.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(30);

    private long BytesOnDisk => _listedSize - filesize;

    /// <summary>Fetches the rest of the file. Handlers may run on worker threads; the last one finds the file closed.</summary>
    /// <param name="progress">Gets each change in the number of bytes on the disk; negative when the file starts anew.</param>
    /// <param name="complete">The file has its listed size.</param>
    /// <param name="error">Gets the reason of a failure.</param>
    public async Task Start(Callback<long>? progress, Callback? complete, Callback<string>? error)
    {
        if ((_diskError ?? (fileisfull ? null : await Fetch(progress).ConfigureAwait(false))) is { } failure)
        {
            error?.Invoke(failure);
        }
        else
        {
            complete?.Invoke();
        }
    }

    /// <summary>Aborts the download; what has arrived stays on the disk.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task<string?> Fetch(Callback<long>? progress)
    {
        var stage = "Start";
        try
        {
            using var watchdog = new CancellationTokenSource(StallTimeout, App.Time.Provider);
            using var abort = _abort.Token.Register(watchdog.Cancel);
            using var request = CreateRequest();
            var client = App.Shared<HttpConnections>().ClientFor(request.RequestUri!);

            stage = "ResponseCallback";
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watchdog.Token)
                .ConfigureAwait(false);
            using var file = File.OpenWrite(_savePath);
            Accept(response, file, progress);

            stage = "ReadCallback";
            await CopyBody(response, file, watchdog, progress).ConfigureAwait(false);
            return null;
        }
        catch (Exception exception)
        {
            var reason = exception is OperationCanceledException ? "The connection stalled." : exception.Message;
            return $"[HttpRequest]:{stage} error {reason}";
        }
    }

    private HttpRequestMessage CreateRequest()
    {
        var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_address));
        request.Headers.Range = new RangeHeaderValue(BytesOnDisk, null);
        if (_address.StartsWith(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase))
        {
            request.Version = HttpVersion.Version10;
        }

        return request;
    }

    /// <summary>Makes sure that the body is the missing part of the file, and moves to where it belongs.</summary>
    private void Accept(HttpResponseMessage response, FileStream file, Callback<long>? progress)
    {
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            StartAnew(file, progress);
        }

        response.EnsureSuccessStatusCode();
        var headers = response.Content.Headers;
        var firstByte = response.StatusCode == HttpStatusCode.PartialContent ? headers.ContentRange?.From : 0;
        if (firstByte == 0)
        {
            StartAnew(file, progress);
        }

        if (firstByte != BytesOnDisk || (headers.ContentLength ?? filesize) != filesize)
        {
            // The server's file is not the listed one, so the bytes on the disk are in doubt too.
            StartAnew(file, progress);
            throw WrongLength();
        }

        file.Position = BytesOnDisk;
    }

    private async Task CopyBody(
        HttpResponseMessage response, FileStream file, CancellationTokenSource watchdog, Callback<long>? progress)
    {
        using var body = await response.Content.ReadAsStreamAsync(watchdog.Token).ConfigureAwait(false);
        var buffer = new byte[ReadSize];
        while (await body.ReadAsync(buffer, watchdog.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (count > filesize)
            {
                StartAnew(file, progress);
                throw WrongLength();
            }

            file.Write(buffer, 0, count);
            filesize -= count;
            progress?.Invoke(count);
            watchdog.CancelAfter(StallTimeout);
        }

        if (filesize > 0)
        {
            throw WrongLength();
        }
    }

    private void StartAnew(FileStream file, Callback<long>? progress)
    {
        file.SetLength(0);
        progress?.Invoke(-BytesOnDisk);
        filesize = _listedSize;
    }

    private InvalidDataException WrongLength() => new($"The file does not have its listed size of {_listedSize} bytes.");
}
