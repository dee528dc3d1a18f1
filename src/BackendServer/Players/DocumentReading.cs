using System.Runtime.CompilerServices;
using BackendServer.Content;

namespace BackendServer.Players;

/// <summary>
/// What is read from a content document, worked out once per text: the library hands out the same string until the
/// file changes, so a changed document is read anew and an old reading goes with its old text. Readings are shared by
/// concurrent requests; <paramref name="read"/> must give a value nobody changes.
/// </summary>
public sealed class DocumentReading<T>(Func<string, T> read)
{
    readonly ConditionalWeakTable<string, StrongBox<T>> readings = new();

    /// <summary>The reading of the document <paramref name="path"/> as it stands; the default when the content has none.</summary>
    public T? Of(ContentLibrary content, string path) =>
        content.GetText(path) is { } text ? readings.GetValue(text, t => new StrongBox<T>(read(t))).Value : default;
}
