/*
 * Answers each HTTP request in one of three ways: a POST below the API prefix goes to the
 * dispatcher, a GET that resolves to a public file returns that file, and the rest get an empty
 * 404. The server calls CreateContext, then ProcessRequestAsync, then DisposeContext for a
 * request. Both kinds of answer leave through Send, which needs the whole body in memory to state
 * its length.
 */
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Mosaira.Backend;

/// <summary>Sorts HTTP requests into API calls and downloads.</summary>
sealed class HttpFront(World world) : IHttpApplication<HttpContext>
{
    const string ApiPrefix = "/api";
    const int CompressFromBytes = 1024;

    readonly Dispatcher _dispatcher = new(world);
    readonly PublicFiles _files = new(world.Options.ContentFolder, world.Catalog.Package);

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public Task ProcessRequestAsync(HttpContext context)
    {
        var request = context.Request;
        // Matches whole segments, so "/apis" is no API call. The rest keeps its leading slash:
        // "/api/collection/sync" hands on "/collection/sync".
        if (HttpMethods.IsPost(request.Method) && request.Path.StartsWithSegments(ApiPrefix, out var api))
            return AnswerCall(context, api.Value ?? "");
        if (HttpMethods.IsGet(request.Method) && _files.Find(request.Path.Value ?? "", request.Headers.AcceptLanguage) is { } file)
        {
            // One address can yield pages in different languages, so a cache has to keep them
            // apart by this header.
            context.Response.Headers.Vary = "Accept-Language";
            return Send(context.Response, PublicFiles.ContentTypeOf(file), File.ReadAllBytes(file));
        }
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    async Task AnswerCall(HttpContext context, string api)
    {
        using var reader = new StreamReader(context.Request.Body);
        var envelope = Encoding.UTF8.GetBytes(_dispatcher.Answer(api, await reader.ReadToEndAsync()));
        if (envelope.Length >= CompressFromBytes && context.Request.Headers["X-Custom-Compress"] == "gzip")
            await Send(context.Response, "custom/gzip", Compress(envelope));
        else
            await Send(context.Response, "application/json; charset=utf-8", envelope);
    }

    static Task Send(HttpResponse response, string contentType, byte[] body)
    {
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }

    static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, because closing
        // writes the last of the compressed data.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }
}
