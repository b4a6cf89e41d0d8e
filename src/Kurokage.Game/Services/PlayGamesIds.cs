namespace Kurokage.Game.Services;

/// <summary>The game's registration with the games service: one id per achievement and the leaderboard.</summary>
public static class PlayGamesIds
{
    public const string achievement_el_gigante = "CgkI5pOv8L4fEAIQAQ";
    public const string achievement_grelmor_al_ataque = "CgkI5pOv8L4fEAIQAg";
    public const string achievement_manitas_de_fuego = "CgkI5pOv8L4fEAIQAw";
    public const string achievement_increible_habilidad = "CgkI5pOv8L4fEAIQBA";
    public const string leaderboard_grelmor = "CgkI5pOv8L4fEAIQBQ";
}
