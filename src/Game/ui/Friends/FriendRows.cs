using Assets.DataModels;
using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>What the friend lists share: the players a reply lists, their order, the rows' places and their markers.</summary>
public static class FriendRows
{
    const float RowStep = 66f, FirstRowTop = 10f, RowHeight = 56f, ScrollSlack = 250f;

    /// <summary>The region at which multiplayer, and with it friend requests and invitations, opens.</summary>
    public static int UnlockRegion => MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0;

    /// <summary>The players of the reply's "result" list; a missing list counts as empty.</summary>
    public static List<UIFriend> Read(BackendService.LogEventResponse reply) =>
        (reply.ScriptData?.GetDataList("result") ?? []).Select(entry => JsonConvert.DeserializeObject<UIFriend>(entry.JSON)).OfType<UIFriend>().ToList();

    /// <summary>Received requests first, then online players; the server's order otherwise (the sort is stable).</summary>
    public static List<UIFriend> Order(IEnumerable<UIFriend> players) =>
        players.OrderByDescending(p => p.Status == FriendStatus.Pending).ThenByDescending(p => p.Online).ToList();

    public static bool IsBusy(UIFriend friend) => friend.Online && friend.Status != FriendStatus.Pending && friend.GameStatus == PlayerStatus.Mission;

    public static void Place(RectTransform row, int index, float width)
    {
        row.localScale = Vector3.One;
        row.anchoredPosition = new(0f, -(RowStep * index + FirstRowTop));
        row.sizeDelta = new(width, RowHeight);
    }

    /// <summary>Makes the scroll content tall enough for <paramref name="rows"/> rows and scrolls it back to the top.</summary>
    public static void Fit(RectTransform? content, int rows)
    {
        if (!content.Exists())
            return;
        content.sizeDelta = new(content.sizeDelta.X, RowStep * rows + FirstRowTop + ScrollSlack);
        content.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Offline players and received requests keep the markers as the template has them.</summary>
    public static void ShowPresence(UIFriend friend, GameObject? online, GameObject? busy)
    {
        if (!friend.Online || friend.Status == FriendStatus.Pending)
            return;
        var playing = friend.GameStatus == PlayerStatus.Mission;
        WidgetFill.Show(busy, playing);
        WidgetFill.Show(online, !playing);
    }

    public static void ShowBadge(UIFriend friend, Image? icon, ImageLoader? loader, Image? background)
    {
        if (string.IsNullOrEmpty(friend.ClanBadge))
        {
            if (background.Exists())
                background.enabled = true;
            return;
        }
        if (icon.Exists())
            icon.enabled = true;
        loader?.ShowImage(friend.ClanBadge);
    }

    public static void LogPressed(string button)
    {
        if (ViewControl.Control?.CurrentScreenName is { Length: > 0 } screen)
            AnalyticsHelper.LogPressedButton(button, screen);
    }

    public static void ClearRows<T>(List<T> rows) where T : Component
    {
        foreach (var row in rows)
            if (row.Exists())
                GameObject.DestroyImmediate(row.gameObject);
        rows.Clear();
    }

    /// <summary>The player's name as a row shows it: no markup, and reversed under Arabic.</summary>
    public static string Named(string key, string marker, string? name)
    {
        var plain = WidgetFill.Plain(name);
        if (LocalizationController.Language == LanguageCodes.SA)
            plain = LocalizationController.RevertForArabic(plain);
        return LocalizationController.GetSingleText(key).Replace(marker, plain);
    }
}
