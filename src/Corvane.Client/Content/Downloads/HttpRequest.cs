using System.Net;
using System.Net.Http.Headers;

namespace Corvane.Client;

/// <summary>The download of one file, which continues from the bytes that are on the disk already.</summary>
public sealed class HttpRequest : IDisposable
{
    /// <summary>How long the server may stay silent before the download fails.</summary>
    private static readonly TimeSpan s_stallTimeout = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource _abort = new();
    private readonly RequestState m_requestState;
    private readonly string _address;
    private readonly string? _diskError;
    private Callback<long>? m_requestProgress;

    /// <summary>Looks at the disk; fetches nothing yet.</summary>
    public HttpRequest(RequestFileInfo fileinfo, string requestUrl, string savePath)
    {
        _address = $"{requestUrl}/{fileinfo.name}";
        m_requestState = new RequestState($"{savePath}/{fileinfo.name}", fileinfo.size);
        try
        {
            ContainedPath.Demand(savePath, fileinfo.name);
            Directory.CreateDirectory(savePath);
            m_requestState.CheckFull();
        }
        catch (Exception exception)
        {
            _diskError = "[HttpRequest]:CheckFull error " + exception.Message;
        }
    }

    /// <summary>The bytes still to fetch.</summary>
    public long filesize => m_requestState.NotReadSize;

    public bool fileisfull => _diskError is null && filesize == 0;

    /// <summary>Fetches the rest of the file. Handlers may run on worker threads; the last one finds the file closed.</summary>
    /// <param name="progress">Gets each change in the number of bytes on the disk; negative when the file starts anew.</param>
    /// <param name="complete">The file has its listed size.</param>
    /// <param name="error">Gets the reason of a failure.</param>
    public async Task Start(Callback<long>? progress, Callback? complete, Callback<string>? error)
    {
        m_requestProgress = progress;
        if ((_diskError ?? (fileisfull ? null : await Fetch().ConfigureAwait(false))) is { } failure)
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

    private static InvalidDataException WrongLength() => new("The file does not have its listed size.");

    private async Task<string?> Fetch()
    {
        var stage = "Start";
        try
        {
            using var state = m_requestState;
            using var watchdog = new CancellationTokenSource(s_stallTimeout, App.Time.Provider);
            using var abort = _abort.Token.Register(watchdog.Cancel);
            var request = state.m_httpwebRequest = CreateRequest();
            var client = App.Shared<HttpConnections>().ClientFor(request.RequestUri!);

            stage = "ResponseCallback";
            var response = state.m_httpwebResponse =
                await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watchdog.Token).ConfigureAwait(false);
            Accept(response);
            var body = state.m_responseStream = await response.Content.ReadAsStreamAsync(watchdog.Token).ConfigureAwait(false);

            stage = "ReadCallback";
            await CopyBody(body, watchdog).ConfigureAwait(false);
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
        request.Headers.Range = new RangeHeaderValue(m_requestState.ReadedSize, null);
        if (_address.StartsWith(Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase))
        {
            request.Version = HttpVersion.Version10;
        }

        return request;
    }

    /// <summary>Makes sure that the body is the missing part of the file.</summary>
    private void Accept(HttpResponseMessage response)
    {
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            StartAnew();
        }

        response.EnsureSuccessStatusCode();
        var headers = response.Content.Headers;
        var firstByte = response.StatusCode == HttpStatusCode.PartialContent ? headers.ContentRange?.From : 0;
        if (firstByte == 0)
        {
            StartAnew();
        }

        if (firstByte != m_requestState.ReadedSize || (headers.ContentLength ?? filesize) != filesize)
        {
            // The server's file is not the listed one, so the bytes on the disk are in doubt too.
            StartAnew();
            throw WrongLength();
        }
    }

    private async Task CopyBody(Stream body, CancellationTokenSource watchdog)
    {
        while (await body.ReadAsync(m_requestState.m_bufferRead, watchdog.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (count > filesize)
            {
                StartAnew();
                throw WrongLength();
            }

            m_requestState.Append(count);
            watchdog.CancelAfter(s_stallTimeout);
            m_requestProgress?.Invoke(count);
        }

        if (filesize > 0)
        {
            throw WrongLength();
        }
    }

    private void StartAnew()
    {
        var lost = m_requestState.ReadedSize;
        m_requestState.StartAnew();
        m_requestProgress?.Invoke(-lost);
    }
}
