using System.Text;
using BackendServer.Rpc;
using Engine.Toolkit.BadWords;

namespace BackendServer.Players;

/// <summary>What other players read of a clan (its name and description) holds no listed word or domain name.</summary>
public static class ClanTexts
{
    const string WordList = "resources/BadWords/Words.txt";
    const string DomainList = "resources/BadWords/Domains.txt";

    public static bool HasBadWords(RpcContext context, params string[] texts)
    {
        var filter = new BadWordFilter(BadWordFilter.ParseList(Read(context, WordList)), BadWordFilter.ParseList(Read(context, DomainList)));
        return texts.Any(filter.Contains);
    }

    static string Read(RpcContext context, string list) =>
        context.Content.GetBytes(list) is { } bytes ? Encoding.UTF8.GetString(bytes) : throw new InvalidDataException($"The word list {list} is missing.");
}
