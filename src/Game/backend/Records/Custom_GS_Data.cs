/// <summary>The plain records of what the server says about clans, friends, push switches and leaderboards.</summary>
public static partial class Custom_GS_Data
{
}
