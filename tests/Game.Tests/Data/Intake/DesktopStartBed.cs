using Game.Tests.BackendClient;

namespace Game.Tests.Intake;

/// <summary>What a start as the desktop makes it asks of the local backend, served from the shipped content.</summary>
static class DesktopStartBed
{
    static readonly string[] Documents = ["profiles/new_player.json", "config/meta_data.json", "config/runtime_data.json", "config/graphic_settings.json",
        "config/parameters/AttachmentParameters.json", "config/mission_lists.json",
        "config/benchmark_devices.json", "config/daily_gifts.json", "config/property_sets.json", "dev/banned_accounts.json"];

    /// <summary>Copies the documents of a start, the crime map's missions and <paramref name="more"/> into the server's content folder.</summary>
    public static void Serve(params string[] more)
    {
        var missions = Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "missions"), "*.json").Select(f => "missions/" + Path.GetFileName(f));
        foreach (var document in Documents.Concat(more).Concat(missions))
        {
            var target = Path.Combine(LoopbackServer.Folder, "content", document);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepositoryPaths.Content, document), target, overwrite: true);
        }
    }
}
