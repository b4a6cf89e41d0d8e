namespace Kurokage.Game.Services;

/// <summary>Index of an achievement in an unlocker's list of service ids.</summary>
public enum AchievementId
{
    achievement_el_gigante = 0,
    achievement_grelmor_al_ataque = 1,
    achievement_manitas_de_fuego = 2,
    achievement_increible_habilidad = 3,
}
