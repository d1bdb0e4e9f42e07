using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox;

/// <summary>Something that goes wrong with one request, whatever the game rules would say.</summary>
public abstract class Fault
{
    private protected Fault()
    {
    }

    /// <summary>Answers with a failure envelope that carries the message. The request has no effect.</summary>
    public static Fault Refuse(string message) => new Replacement(Replies.Refusal(new RefusalException(message)), false);

    /// <summary>Answers with exactly this status and body. The request has no effect.</summary>
    public static Fault Answer(int status, string body) => new Replacement(Replies.Status(status, body), false);

    /// <summary>Breaks the connection. The request has no effect, unless <paramref name="afterEffect"/> is set.</summary>
    public static Fault Drop(bool afterEffect = false) => new Replacement(Replies.CutOff, afterEffect);

    /// <summary>Lets the request take effect and edits the text of its answer.</summary>
    public static Fault Rewrite(Func<string, string> edit) => new Rewriting(edit);

    /// <summary>Lets the request take effect and keeps its answer back until it is released.</summary>
    public static HeldAnswer Hold() => new();

    /// <summary>Keeps the request itself waiting, without effect so far, until it is told what becomes of it.</summary>
    public static HeldRequest Detain() => new();

    internal abstract Task<RequestDelegate> ApplyAsync(
        Func<Task<RequestDelegate>> answer, FaultBoard board, CancellationToken aborted);

    private sealed class Rewriting(Func<string, string> edit) : Fault
    {
        internal override async Task<RequestDelegate> ApplyAsync(
            Func<Task<RequestDelegate>> answer, FaultBoard board, CancellationToken aborted)
        {
            using var body = new MemoryStream();
            var draft = new DefaultHttpContext { Response = { Body = body } };
            await (await answer())(draft);
            return Replies.Status(draft.Response.StatusCode, edit(Encoding.UTF8.GetString(body.ToArray())));
        }
    }

    private sealed class Replacement(RequestDelegate reply, bool afterEffect) : Fault
    {
        internal override async Task<RequestDelegate> ApplyAsync(
            Func<Task<RequestDelegate>> answer, FaultBoard board, CancellationToken aborted)
        {
            if (afterEffect)
                await answer();
            return reply;
        }
    }
}
