using Engine;
using Game.Tests.Core;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Localization;

/// <summary>A clean engine and profile with a content folder of its own, where a test writes the text table it needs.</summary>
public abstract class LocalizationTest : CoreTest
{
    static readonly string[] Columns = ["EN", "FR", "ES", "ESLA", "DE", "IT", "RU", "PT", "PTB", "RS", "CN", "JP", "KR", "TR", "SA"];

    readonly string content = Path.Combine(Path.GetTempPath(), "heist-l10n-tests", Guid.NewGuid().ToString("N"));

    protected LocalizationTest()
    {
        Directory.CreateDirectory(Path.Combine(content, "resources"));
        Application.contentPath = content;
        Data.Player = new PlayerDataManager.PlayerData { Language = new PlayerDataManager.Language { Code = string.Empty } };
    }

    public override void Dispose()
    {
        base.Dispose();
        Application.contentPath = null!;
        Data.Player = new PlayerDataManager.PlayerData();
        Directory.Delete(content, true);
    }

    /// <summary>An entry with an English text and, by column name, the other texts given.</summary>
    protected static JObject Entry(string key, string en, params (string Column, string Text)[] others)
    {
        var entry = new JObject { ["Key"] = key, ["EN"] = en };
        foreach (var (column, text) in others)
            entry[column] = text;
        return entry;
    }

    protected void WriteTable(params JObject[] entries) =>
        WriteAsset(new JObject { ["result"] = new JArray(entries) }.ToString());

    protected void WriteAsset(string text) => File.WriteAllText(Path.Combine(content, "resources", "Localization.json"), text);

    /// <summary>A table with every column of one key filled with the column's name.</summary>
    protected static JObject EveryColumn(string key)
    {
        var entry = new JObject { ["Key"] = key };
        foreach (var column in Columns)
            entry[column] = column + " text";
        return entry;
    }

    protected IEnumerable<string> Warnings => Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

    protected IEnumerable<string> Errors => Logged.Where(l => l.Type == LogType.Error).Select(l => l.Message);
}
