/// <summary>The ten statistics that move with the item level besides bullet damage, in one fixed order.</summary>
readonly record struct LevelledStats(
    float Rpm, float Accuracy, float Reduction, float Regeneration, float Reload, float Ammo, float X, float Y, float XRandom, float YRandom);
