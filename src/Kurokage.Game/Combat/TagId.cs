namespace Kurokage.Game.Combat;

/// <summary>Tags that game code looks for; each value's name is the tag string, compared case-sensitively.</summary>
public enum TagId
{
    Player = 0,
    Enemy = 1,
    Ground = 2,
    PowerUpHolder = 3,
}
