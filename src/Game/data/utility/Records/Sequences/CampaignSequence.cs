/// <summary>The campaign sequence record; it holds nothing.</summary>
public class CampaignSequence
{
}
