/// <summary>The row above the oldest chat line that asks for the page before it.</summary>
public class LoadMore : Behaviour
{
    public void OnClickLoadMore() => FindObjectOfType<ClanPanel>()?.LoadMoreChat();
}
