/*
 * Splits each request into host and path, reads it in full, records it, and only then prepares a
 * reply, which is sent as the last step. Where a fault applies, it gets the answering step as a
 * callback and supplies the reply instead. AnswerAsync chooses between the log centre, a download
 * and an endpoint, and CallEndpoint checks the route before it runs the handler inside
 * World.Transact.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox;

/// <summary>Takes a request from the wire, past the record and the faults, to whatever answers it.</summary>
internal sealed class Dispatcher(World world, Platform platform, FaultBoard faults, Recorder recorder)
{
    public async Task HandleAsync(HttpContext context)
    {
        var (host, path) = Hosts.Split(context.Request.Path.Value ?? "");
        var request = await ReadAsync(context, path);
        recorder.Add(request);

        var fault = faults.For(request);
        var reply = fault is null
            ? await AnswerAsync(context, host, request)
            : await fault.ApplyAsync(() => AnswerAsync(context, host, request), faults, context.RequestAborted);
        await reply(context);
    }

    private static async Task<SandboxRequest> ReadAsync(HttpContext context, string path)
    {
        // The body is buffered because it is read twice: as text for the record, and again as a
        // stream by the log centre. Without the rewind, the second reader would start at the end.
        var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        body.Position = 0;
        context.Request.Body = body;

        // The tap must be emptied after the body has been read, or bytes of this body would be
        // left in front of the next request on the connection.
        var headers = context.Features.Get<WireTap>()?.TakeHeaders()
            ?? [.. context.Request.Headers.Select(header => KeyValuePair.Create(header.Key, header.Value.ToString()))];
        return new SandboxRequest(context.Request.Method, path, headers, Encoding.UTF8.GetString(body.ToArray()));
    }

    private async Task<RequestDelegate> AnswerAsync(HttpContext context, string host, SandboxRequest request)
    {
        try
        {
            return host switch
            {
                Hosts.Log when request.Path == LogCentre.Path => await LogCentre.ReceiveAsync(context.Request, recorder, world),
                Hosts.Game when Downloads.Find(world.Options, request.Path) is { } file => Replies.File(file),
                _ => CallEndpoint(host, request),
            };
        }
        catch (Exception error)
        {
            // The error's message is left out: it may quote the request.
            world.Log($"{request.Path} failed with {error.GetType().Name}{Environment.NewLine}{error.StackTrace}");
            return Replies.Status(StatusCodes.Status500InternalServerError);
        }
    }

    private RequestDelegate CallEndpoint(string host, SandboxRequest request)
    {
        // A known path under the wrong host is also a 404.
        if (host != Hosts.OfEndpoint(request.Path) || platform.Routes.Find(request.Path) is not var (route, parameter))
            return Replies.Status(StatusCodes.Status404NotFound);
        if (route.Method != request.Method)
            return Replies.Status(StatusCodes.Status405MethodNotAllowed);

        try
        {
            return world.Transact(() =>
            {
                var session = route.IsAnonymous ? null : platform.Sessions.Require(request.Header("Authorization"));
                // Success serializes at once, so a lazy sequence in the answer is evaluated inside
                // the transaction and not when the reply is sent.
                return Replies.Success(route.Answer(new ApiCall(request, parameter, session)));
            });
        }
        catch (RefusalException refusal)
        {
            return Replies.Refusal(refusal);
        }
    }
}
