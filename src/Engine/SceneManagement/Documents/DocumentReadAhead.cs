using Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// Parses, on a worker, the files a scene document will need while the main thread has nothing to do: the document,
/// the template files it places (and those they place), and the model files any of them names. Building the scene
/// then takes each parsed file once, instead of reading it, and only while the file is as it was when parsed; every
/// other read goes to the file as usual. Parsing touches no engine object, so it is safe off the main thread; the
/// objects are all made on the main thread as before. The main thread may also build the parsed templates ahead, one
/// at a time in frames it has to spare; they are held until the scene is built, which then places copies of them.
/// </summary>
internal static class DocumentReadAhead
{
    readonly record struct Stamp(long Length, DateTime Written)
    {
        public static Stamp? Of(string path)
        {
            var file = new FileInfo(path);
            return file.Exists ? new Stamp(file.Length, file.LastWriteTimeUtc) : null;
        }
    }

    sealed record Parsed(Stamp Stamp, object Value);

    readonly record struct Folders(string Templates, string Models);

    static readonly Lock Gate = new();
    static readonly Dictionary<string, Parsed> Files = new(StringComparer.Ordinal);
    /// <summary>Templates parsed and not yet built, by the name a load asks for, in the order they were found.</summary>
    static readonly Queue<string> TemplatesToBuild = new();
    /// <summary>Templates built ahead (main thread only), held so the asset cache keeps them until the scene is built.</summary>
    static readonly List<GameObject> BuiltTemplates = [];
    static CancellationTokenSource? running;
    static string? document;

    static DocumentReadAhead() => Runtime.ResetCallbacks += Drop;

    /// <summary>Starts parsing <paramref name="path"/> and what it needs, dropping what an earlier start parsed.</summary>
    public static Task Start(string path)
    {
        Drop();
        var cancel = new CancellationTokenSource();
        lock (Gate)
        {
            running = cancel;
            document = path;
        }
        // The folders are read here: the worker touches nothing of the engine's.
        var folders = new Folders(Resources.rootPath, ModelFiles.rootPath);
        return Task.Run(() => Walk(path, folders, cancel.Token));
    }

    /// <summary>Stops the worker and lets go of what it parsed and nobody took.</summary>
    public static void Drop()
    {
        lock (Gate)
        {
            running?.Cancel();
            running = null;
            document = null;
            Files.Clear();
            TemplatesToBuild.Clear();
        }
        BuiltTemplates.Clear();
    }

    /// <summary>Builds the next parsed template, as a load of it would; false when none is ready to build.</summary>
    public static bool BuildNextTemplate()
    {
        string? name;
        lock (Gate)
        {
            if (!TemplatesToBuild.TryDequeue(out name))
                return false;
        }
        if (Resources.Load<GameObject>(name) is { } template)
        {
            BuiltTemplates.Add(template);
            // The scene places copies of it: the copying then finds its types' fields looked up.
            ObjectCloner.LearnTypes(template);
        }
        return true;
    }

    /// <summary>The parsed form of <paramref name="path"/>, taken once; null when it was not parsed, was taken, or the file has changed since.</summary>
    public static T? Take<T>(string path) where T : class
    {
        Parsed? parsed;
        lock (Gate)
        {
            if (!Files.Remove(path, out parsed))
                return null;
        }
        return parsed.Value is T value && Stamp.Of(path) == parsed.Stamp ? value : null;
    }

    /// <summary>Called once a document is built: a read-ahead for it has nothing more to give.</summary>
    public static void Built(string path)
    {
        bool own;
        lock (Gate)
            own = document == path;
        if (own)
            Drop();
    }

    static void Walk(string path, Folders folders, CancellationToken cancel)
    {
        // Each file with the name a load asks for, the document's own empty.
        var files = new Queue<(string File, string Name)>([(path, string.Empty)]);
        var seen = new HashSet<string>(StringComparer.Ordinal) { path };
        var models = new List<string>();
        while (files.Count > 0 && !cancel.IsCancellationRequested)
        {
            var (file, name) = files.Dequeue();
            if (Parse(file, f => JObject.Parse(File.ReadAllText(f))) is not { Value: JObject parsed } read)
                continue;
            foreach (var value in parsed.DescendantsAndSelf().OfType<JValue>().Where(v => v.Type == JTokenType.String))
            {
                var text = (string)value!;
                var isTemplate = value.Parent is JProperty { Name: "template" };
                if (!isTemplate && !ModelFiles.IsModelPath(text))
                    continue;
                if (AssetPath.TryNormalize(text, out _) is not { Length: > 0 } key)
                    continue;
                var needed = isTemplate ? Path.Combine(folders.Templates, key + ".prefab") : Path.Combine(folders.Models, key);
                if (!seen.Add(needed))
                    continue;
                if (isTemplate)
                    files.Enqueue((needed, key));
                else
                    models.Add(needed);
            }
            // Kept only once walked: from here on the main thread may take it.
            Keep(file, read, name, cancel);
        }
        foreach (var model in models.TakeWhile(_ => !cancel.IsCancellationRequested))
            if (Parse(model, GltfReader.Parse) is { } read)
                Keep(model, read, string.Empty, cancel);
    }

    // A file that is missing or does not parse is left for the main thread, which reads and reports it as usual.
    static Parsed? Parse(string path, Func<string, object> parse)
    {
        if (Stamp.Of(path) is not { } stamp)
            return null;
        try
        {
            return new Parsed(stamp, parse(path));
        }
        catch (Exception)
        {
            // Whatever went wrong, the main thread meets it again on its own read and reports it there.
            return null;
        }
    }

    static void Keep(string path, Parsed parsed, string template, CancellationToken cancel)
    {
        lock (Gate)
        {
            if (cancel.IsCancellationRequested)
                return;
            Files[path] = parsed;
            if (template.Length > 0)
                TemplatesToBuild.Enqueue(template);
        }
    }
}
