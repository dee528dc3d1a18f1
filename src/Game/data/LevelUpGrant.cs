/// <summary>What the server granted for an item's paid level: the item's new level and cards, and the player's experience, level and health after it.</summary>
public sealed record LevelUpGrant(string Name, int ItemLevel, int Cards, int PlayerLevel, int XP, int HP, int XpGained);
