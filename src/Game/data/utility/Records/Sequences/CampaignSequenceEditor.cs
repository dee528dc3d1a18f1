/// <summary>The campaign sequence editor record; it holds nothing.</summary>
public class CampaignSequenceEditor
{
}
