/// <summary>One page of the update news: the content asset it shows, as a picture ("image") or a text, and its slot.</summary>
public sealed class ConfigData
{
    public string name = string.Empty;
    public string type = string.Empty;
    public int page;
}
