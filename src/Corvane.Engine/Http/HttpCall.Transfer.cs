/*
 * Carries out one request or file read and folds the result into an Outcome, which the polling
 * side picks up once the task has finished. Transfer gets the bytes, through Exchange unless the
 * address is a "file:" one, and passes an answer without an error to Decoded. An exception in any
 * step, decoding included, ends in Transfer's catch.
 */
using System.Net;

namespace Corvane.Engine;

// The part of a call that runs on worker threads.
public sealed partial class HttpCall
{
    private async Task<Outcome> Transfer(HttpConnections connections, CancellationToken abort)
    {
        try
        {
            var address = new Uri(url, UriKind.Absolute);
            var outcome = url.StartsWith("file:", StringComparison.OrdinalIgnoreCase)
                ? new Outcome((int)HttpStatusCode.OK, await File.ReadAllBytesAsync(address.LocalPath, abort))
                : await Exchange(connections.ClientFor(address, CertificateHandler, FollowsRedirects), address, abort);
            // An error answer such as a 404 skips decoding but keeps its status and bytes for the
            // caller to read.
            return outcome.Error is null ? Decoded(outcome) : outcome;
        }
        catch (Exception exception)
        {
            // A bad address, a refused connection or certificate, a broken stream: to the caller all are "no answer".
            return Outcome.Failure(exception.Message.TrimEnd('.'));
        }
    }

    private Outcome Decoded(Outcome outcome)
    {
        if (ExpectsPicture)
        {
            return Texture.Decode(outcome.Bytes) is { } texture
                ? outcome with { Texture = texture }
                : outcome with { Error = "The answer is not a picture" };
        }

        // An exception from this decoder ends in Transfer's catch, which leaves status 0 and no
        // bytes; a bad picture keeps both.
        return ExpectsSound ? outcome with { AudioClip = AudioClip.Decode(url, outcome.Bytes) } : outcome;
    }

    private async Task<Outcome> Exchange(HttpClient client, Uri address, CancellationToken abort)
    {
        using var request = new HttpRequestMessage(new HttpMethod(Method), address) { Content = CreateContent() };
        foreach (var (name, value) in _headers)
        {
            var isContentType = name.Equals(ContentTypeStream.HeaderName, StringComparison.OrdinalIgnoreCase);
            // A line break would end the header early. The collection itself refuses content
            // headers such as "Content-Length", which fails the call before anything is sent.
            if (value.AsSpan().ContainsAny('\r', '\n', '\0')
                || !request.Headers.TryAddWithoutValidation(isContentType ? ContentTypeStream.Alias : name, value))
            {
                return Outcome.Failure($"The header \"{name}\" cannot be sent");
            }
        }

        // SendAsync buffers the whole body, so one above the client's 64 MiB limit throws here.
        using var response = await client.SendAsync(request, abort);
        var status = (int)response.StatusCode;
        var error = response.StatusCode >= HttpStatusCode.BadRequest ? $"HTTP {status} {response.ReasonPhrase}" : null;
        return new Outcome(status, await response.Content.ReadAsByteArrayAsync(abort), error);
    }

    private HttpContent? CreateContent()
    {
        // Form wins over Body even as an empty list, and FormFile goes out only alongside a Form.
        if (Form is null)
        {
            return Body is null ? null : new ByteArrayContent(Body);
        }

        var form = new MultipartFormDataContent();
        foreach (var (name, value) in Form)
        {
            // Left to itself the library omits the quotes, which many servers insist on.
            form.Add(new StringContent(value), $"\"{name}\"");
        }

        if (FormFile is { } file)
        {
            form.Add(new ByteArrayContent(file.Bytes), $"\"{file.Name}\"", $"\"{file.Name}.dat\"");
        }

        return form;
    }
}
