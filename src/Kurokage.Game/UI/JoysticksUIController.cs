using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.UI;

/// <summary>
/// The on-screen controls for touch devices: the "DPad" pad and the "Jump" and "Fire1" buttons the player reads,
/// plus up and down buttons for climbing. Reaching it through its accessor is what makes it appear.
/// </summary>
public sealed class JoysticksUIController : Component
{
    public const string ResourcePath = "UI/Screens/Joysticks";

    private const float ClimbButtonsHideDelay = 2f;

    private static readonly Singleton<JoysticksUIController> _instance = new(ResourcePath);

    public bool showingControls;

    public SceneObject? upButton;

    public SceneObject? downButton;

    public static JoysticksUIController? instance => _instance.Get();

    public void ShowControls() => showingControls = true;

    public bool ControlsAreShowing() => showingControls;

    public void StartClimbing() => SetClimbButtons(true);

    public void EndClimbing() => SetClimbButtons(false);

    public IEnumerator EndClimbingLater()
    {
        yield return Wait.Seconds(ClimbButtonsHideDelay);
        EndClimbing();
    }

    protected override void OnCreate() => _instance.Claim(this);

    private void SetClimbButtons(bool visible)
    {
        upButton?.SetActive(visible);
        downButton?.SetActive(visible);
    }
}
