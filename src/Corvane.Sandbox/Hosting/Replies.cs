using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Corvane.Sandbox;

/// <summary>Answers that are ready but not yet sent, so that a fault can hold them back.</summary>
internal static class Replies
{
    private const int SuccessCode = 200;

    private static readonly JsonSerializerOptions s_json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static RequestDelegate Success(object? data) => Envelope(SuccessCode, "成功", data);

    public static RequestDelegate Refusal(RefusalException refusal) => Envelope(refusal.Code, refusal.Message, null);

    public static RequestDelegate Status(int status, string body = "") => async context =>
    {
        context.Response.StatusCode = status;
        if (body.Length == 0 || status is StatusCodes.Status204NoContent or StatusCodes.Status304NotModified)
            return;

        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    };

    /// <summary>A file from the disk, whole or the byte range that the request asks for.</summary>
    public static RequestDelegate File(string path) => async context =>
    {
        await using var services = new ServiceCollection()
            .AddSingleton<ILoggerFactory>(NullLoggerFactory.Instance)
            .BuildServiceProvider();
        context.RequestServices = services;
        var contentType = Path.GetExtension(path) == ".png" ? "image/png" : null;
        await TypedResults.PhysicalFile(path, contentType, enableRangeProcessing: true).ExecuteAsync(context);
    };

    /// <summary>
    /// Promises a body and ends the connection without it. A connection that closed before its first byte would be
    /// tried again by the client's HTTP stack, unseen.
    /// </summary>
    public static Task CutOff(HttpContext context)
    {
        context.Response.ContentLength = 1;
        return context.Response.Body.FlushAsync(context.RequestAborted);
    }

    private static RequestDelegate Envelope(int code, string message, object? data) =>
        Status(StatusCodes.Status200OK, JsonSerializer.Serialize(new { code, message, data }, s_json));
}
