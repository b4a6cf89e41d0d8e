namespace Kurokage.Game.Flow;

/// <summary>
/// A scene: the mission number in bits 12 and up, the level number in the low 12 bits. Each name is, character for
/// character, the name of the scene that is loaded for it; the declared order is the catalogue order.
/// </summary>
public enum SceneId
{
    MainScreen = 0,
    Level1_1 = (1 << 12) | 1,
    Level1_2 = (1 << 12) | 2,
    Level1_3 = (1 << 12) | 3,
    Level1_4 = (1 << 12) | 4,
    Level2_1 = (2 << 12) | 1,
    Level2_2 = (2 << 12) | 2,
    Level2_3 = (2 << 12) | 3,
    Level2_4 = (2 << 12) | 4,
    Level2_5 = (2 << 12) | 5,
    Level3_1 = (3 << 12) | 1,
    Level3_2 = (3 << 12) | 2,
    Level3_3 = (3 << 12) | 3,
    Level3_4 = (3 << 12) | 4,
    Level3_5 = (3 << 12) | 5,
    Level4_1 = (4 << 12) | 1,
    Level4_2 = (4 << 12) | 2,
    Level4_3 = (4 << 12) | 3,
    Level4_4 = (4 << 12) | 4,
    Level4_5 = (4 << 12) | 5,
    Level5_1 = (5 << 12) | 1,
    Level5_2 = (5 << 12) | 2,
    Level5_3 = (5 << 12) | 3,
    Level5_4 = (5 << 12) | 4,
    Level5_5 = (5 << 12) | 5,
    Level6_1 = (6 << 12) | 1,
    Level6_2 = (6 << 12) | 2,
    Level6_3 = (6 << 12) | 3,
    Level6_4 = (6 << 12) | 4,
    Level6_5 = (6 << 12) | 5,
    Level7_1 = (7 << 12) | 1,
    Level7_2 = (7 << 12) | 2,
    Level7_3 = (7 << 12) | 3,
    Level7_4 = (7 << 12) | 4,
    Level7_5 = (7 << 12) | 5,
}
