/*
 * Checks the in-game HUD: health icons, the debug button for god mode, and the camera its canvas
 * is tied to. Tests open a scene or adjust the manager through the game world, then read the
 * shared HUD.instance.
 */
using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;

namespace Kurokage.Game.Tests.UI;

public class HUDTests
{
    /// <summary>
    /// There are seven icons. Nine points must light them all without running past the end of the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1f, 1f, 1f, 0f, 0f, 0f, 0f })]
    [InlineData(0, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(9, new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f })]
    public void Health_lights_one_icon_per_point_and_leaves_the_rest_transparent(int health, float[] alphas)
    {
        using var game = GameWorld.AtStart();
        game.Open("MainScreen");
        var hud = HUD.instance!;

        hud.UpdateHealth(health);

        Assert.Equal(alphas, hud.healthParts.ConvertAll(static image => image.color.A));
    }

    /// <summary>
    /// With god mode off the caption offers "GOD", and a press turns it on. In test mode the
    /// caption stays "NO GOD" and a press leaves the flag off.
    /// </summary>
    [Theory]
    [InlineData(false, false, "GOD", "NO GOD", true)]
    [InlineData(false, true, "NO GOD", "GOD", false)]
    [InlineData(true, false, "NO GOD", "NO GOD", false)]
    public void The_god_button_caption_names_what_a_press_will_do(bool testMode, bool godMode, string before, string after, bool godAfter)
    {
        using var game = GameWorld.AtStart();
        var manager = game.UseManager(m => (m.buttonsDebugActivated, m.testMode, m.godMode) = (true, testMode, godMode));
        var hud = HUD.instance!;
        Assert.True(hud.buttons!.ActiveSelf);
        Assert.Equal(before, hud.godText!.text);

        hud.ChangeGodMode();

        Assert.Equal((after, godAfter), (hud.godText.text, manager.godMode));
    }

    [Fact]
    public void Without_debug_buttons_the_panel_is_hidden_and_its_caption_left_as_designed()
    {
        using var game = GameWorld.AtStart();
        // God mode is on, so an updated caption would read "NO GOD"; finding "GOD" shows that the
        // text was left alone.
        game.UseManager(static m => m.godMode = true);
        var hud = HUD.instance!;

        Assert.False(hud.buttons!.ActiveSelf);
        Assert.Equal("GOD", hud.godText!.text);
    }

    [Fact]
    public void After_every_level_load_the_hud_belongs_to_the_new_scenes_camera()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_2");
        var hud = HUD.instance!;
        var canvas = hud.GetComponent<Canvas>()!;
        // Kept so that the test can later prove the old camera is gone and not merely replaced.
        var first = Camera.Main;
        hud.ShowScreen();
        Assert.Same(first, canvas.camera);

        SceneHelper.instance!.LoadNextLevel();
        Assert.True(game.StepUntil(() => !SceneHelper.instance!.loadingScene, maxSeconds: 5));

        Assert.True(first!.IsDestroyed);
        // Needed because the next check would also pass if both cameras were null.
        Assert.NotNull(Camera.Main);
        Assert.Same(Camera.Main, canvas.camera);
        Assert.Equal("HUD", canvas.sortingLayerName);
    }
}
