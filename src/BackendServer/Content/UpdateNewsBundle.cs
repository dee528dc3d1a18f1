using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace BackendServer.Content;

/// <summary>
/// The update news the game shows in its update window, packed as an asset bundle from the document
/// <see cref="Document"/>: text pages, pictures taken from the content folder, and the page configuration "config".
/// The bytes depend only on the document and the pictures, so the hash announced and the bundle served agree.
/// </summary>
public sealed class UpdateNewsBundle
{
    public const string Document = "dev/update_news.json";

    // Fixed entry times keep the zip the same for the same pages.
    private static readonly DateTimeOffset EntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private UpdateNewsBundle(string date, byte[] bytes)
    {
        Date = date;
        Bytes = bytes;
        Hash = Convert.ToHexString(SHA256.HashData(bytes));
    }

    /// <summary>When the news was written; the game shows each news once.</summary>
    public string Date { get; }

    public byte[] Bytes { get; }

    public string Hash { get; }

    /// <summary>The news of the content folder, or null when it has none or a page names a picture outside it.</summary>
    public static UpdateNewsBundle? From(ContentLibrary content)
    {
        if (content.GetText(Document) is not { } text || JsonNode.Parse(text) is not JsonObject news
            || news["Pages"] is not JsonArray pages || (string?)news["Date"] is not { Length: > 0 } date)
            return null;
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var manifest = new JsonArray();
            var config = new JsonArray();
            foreach (var page in pages.OfType<JsonObject>())
            {
                var name = (string?)page["name"] ?? string.Empty;
                if ((string?)page["picture"] is { } picture)
                {
                    if (content.GetBytes(picture) is not { } bytes)
                        return null;
                    Write(zip, name + ".png", bytes);
                    manifest.Add(new JsonObject { ["name"] = name, ["file"] = name + ".png" });
                }
                else
                {
                    Write(zip, name + ".txt", Encoding.UTF8.GetBytes((string?)page["text"] ?? string.Empty));
                    manifest.Add(new JsonObject { ["name"] = name, ["file"] = name + ".txt", ["type"] = "TextAsset" });
                }
                config.Add(new JsonObject { ["name"] = name, ["type"] = (string?)page["type"], ["page"] = (int?)page["page"] ?? 0 });
            }
            Write(zip, "config.json", Encoding.UTF8.GetBytes(new JsonObject { ["Items"] = config }.ToJsonString()));
            manifest.Add(new JsonObject { ["name"] = "config", ["file"] = "config.json", ["type"] = "TextAsset" });
            Write(zip, "manifest.json", Encoding.UTF8.GetBytes(new JsonObject { ["assets"] = manifest }.ToJsonString()));
        }
        return new UpdateNewsBundle(date, buffer.ToArray());
    }

    private static void Write(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
