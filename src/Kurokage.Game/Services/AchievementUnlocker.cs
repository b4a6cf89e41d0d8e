/*
 * The enumeration value set on the zone picks a service id by position, and the id and the score
 * go to the current PlayServicesController, if there is one.
 */
using Kurokage.Engine;
using Kurokage.Engine.Physics;

namespace Kurokage.Game.Services;

/// <summary>A zone that unlocks an achievement and scores 5 on the leaderboard each time the player enters it.</summary>
public sealed class AchievementUnlocker : Component
{
    private const long ScorePerEntry = 5;

    /// <summary>
    /// The order must match AchievementId, whose value is the index: 2 picks
    /// achievement_manitas_de_fuego.
    /// </summary>
    public List<string> achievements =
    [
        PlayGamesIds.achievement_el_gigante,
        PlayGamesIds.achievement_grelmor_al_ataque,
        PlayGamesIds.achievement_manitas_de_fuego,
        PlayGamesIds.achievement_increible_habilidad,
    ];

    public AchievementId unlockAchievement;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        var controller = PlayServicesController.instance;
        var index = (int)unlockAchievement;
        // Tested before both calls, so an index outside the list sends no score either.
        if (controller is null || index < 0 || index >= achievements.Count)
        {
            return;
        }
        controller.UnlockAchievement(achievements[index]);
        controller.AddScoreToLeaderboard(PlayGamesIds.leaderboard_grelmor, ScorePerEntry);
    }
}
