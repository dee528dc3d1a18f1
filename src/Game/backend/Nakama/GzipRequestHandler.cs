/*
 * Swaps a request's body for a gzip-packed copy held in memory, keeping its content headers,
 * before the inner handler sends it; a request without a body passes unchanged.
 */
using System.IO.Compression;

/// <summary>Gzip-compresses every request body on its way out.</summary>
internal sealed class GzipRequestHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.Content is { } content)
        {
            var packed = new MemoryStream();
            // Disposing the gzip stream writes its last bytes, so it must end before the rewind;
            // leaveOpen keeps the buffer usable.
            await using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                await content.CopyToAsync(gzip, cancellationToken).ConfigureAwait(false);
            packed.Position = 0;
            var compressed = new StreamContent(packed);
            foreach (var header in content.Headers)
                compressed.Headers.TryAddWithoutValidation(header.Key, header.Value);
            compressed.Headers.ContentEncoding.Add("gzip");
            request.Content = compressed;
        }
        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
