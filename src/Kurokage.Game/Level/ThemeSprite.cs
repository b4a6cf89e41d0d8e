using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Level;

/// <summary>
/// Gives its renderer the mission's own version of a sprite, from the theme atlas the level draws from anyway
/// ("Theme&lt;mission&gt;/<see cref="sprite"/>"); outside the missions the template's sprite stays.
/// </summary>
public sealed class ThemeSprite : Component
{
    /// <summary>The sprite's name inside a theme atlas, e.g. "Platforms/Moving".</summary>
    public string sprite = string.Empty;

    protected override void OnCreate()
    {
        var sceneName = SceneObject.Scene.Name;
        if (sprite.Length == 0 || !SceneCatalogue.IsALevel(sceneName) || GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }
        var mission = SceneCatalogue.MissionOf(SceneCatalogue.Parse(sceneName));
        if (World.Current.Content.GetSprite($"Theme{SceneCatalogue.MissionNumber(mission)}/{sprite}") is { } themed)
        {
            renderer.sprite = themed;
        }
    }
}
