using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.PowerUps;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.UI;

/// <summary>
/// The in-level overlay: health icons, the held power-up with its seconds and uses left, the level banner and, for
/// testers, a debug panel. Lives across scene loads; the first use makes it.
/// </summary>
public sealed class HUD : Component, ISceneStateReporter, IPowerUpOwnerReporter
{
    public const string ResourcePath = "UI/Screens/HUD";

    private static readonly Singleton<HUD> _instance = new(ResourcePath);

    public SceneObject? buttons;
    public UiText? godText;
    public CanvasFade? canvasFade;
    public List<UiImage> healthParts = [];
    public UiText? powerUpDurationText;
    public UiImage? powerUpImage;
    public UiImage? powerUpBackgroundImage;

    /// <summary>Uses left of the held power-up, shown only when its uses are limited.</summary>
    public UiText? powerUpAmountText;
    public UiText? levelNameText;

    public static HUD? instance => _instance.Get();

    /// <summary>The HUD if one exists, without making one.</summary>
    public static HUD? existing => _instance.Find();

    public void UpdateHealth(int health)
    {
        CheckCamera();
        for (var i = 0; i < healthParts.Count; i++)
        {
            healthParts[i].color = ColorRgba.White.WithAlpha(i < health ? 1f : 0f);
        }
    }

    /// <summary>
    /// Shows the panel of the power-up just taken. Seconds and uses show only where the power-up has a limit of that
    /// kind, so a power-up without a time limit never shows the seconds left over from the one before.
    /// </summary>
    public void UpdatePowerUp(PickUpGameObject powerUpGameObject)
    {
        CheckCamera();
        ShowPowerUpPanel(true);
        var seconds = powerUpGameObject is PowerUpPickUpController pickUp ? pickUp.GetDuration() : 0;
        powerUpDurationText?.SceneObject.SetActive(seconds > 0);
        if (seconds > 0)
        {
            UpdatePowerUpDuration(seconds);
        }
        var uses = powerUpGameObject.GetAmount();
        powerUpAmountText?.SceneObject.SetActive(uses >= 0);
        SetPowerUpAmount(uses);
        if (powerUpImage is not null)
        {
            powerUpImage.sprite = powerUpGameObject.GetUIIcon();
        }
    }

    public void UpdatePowerUpDuration(int powerUpDuration)
    {
        if (powerUpDurationText is not null)
        {
            powerUpDurationText.text = CountText.Of(powerUpDuration);
        }
    }

    /// <summary>Shows the shots left: a power-up granted with no uses still fires once, so it reads "x1".</summary>
    public void SetPowerUpAmount(int amount)
    {
        if (powerUpAmountText is not null && amount >= 0)
        {
            powerUpAmountText.text = CountText.Times(Math.Max(amount, 1));
        }
    }

    public void DissmissPowerUp() => ShowPowerUpPanel(false);

    public void ChangeGodMode()
    {
        var manager = GameManager.instance;
        if (manager is null)
        {
            return;
        }
        manager.godMode = !(manager.godMode || manager.testMode);
        if (NinjaController.instance is { } ninja)
        {
            ninja.godMode = manager.godMode;
        }
        RefreshGodCaption(manager);
    }

    public void LoadNextLevel() => SceneHelper.instance?.LoadNextLevel();

    public void LoadPreviousLevel() => SceneHelper.instance?.LoadPreviousLevel();

    public void ShowLevelName(string levelName)
    {
        if (levelNameText is null)
        {
            return;
        }
        levelNameText.text = levelName;
        levelNameText.SceneObject.SetActive(false);
        levelNameText.SceneObject.SetActive(true);
    }

    public void ShowScreen()
    {
        CheckCamera();
        canvasFade?.FadeIn();
    }

    public void HideScreen() => canvasFade?.FadeOut();

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel() => CheckCamera();

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate()
    {
        var manager = GameManager.instance;
        var debug = manager?.ButtonsDebugActivated() == true;
        buttons?.SetActive(debug);
        if (debug)
        {
            RefreshGodCaption(manager!);
        }
        if (!_instance.Claim(this))
        {
            return;
        }
        ShowPowerUpPanel(false);
    }

    private void ShowPowerUpPanel(bool visible)
    {
        powerUpImage?.SceneObject.SetActive(visible);
        powerUpBackgroundImage?.SceneObject.SetActive(visible);
        powerUpDurationText?.SceneObject.SetActive(visible);
        powerUpAmountText?.SceneObject.SetActive(visible);
    }

    private void RefreshGodCaption(GameManager manager)
    {
        if (godText is not null)
        {
            godText.text = manager.godMode || manager.testMode ? "NO GOD" : "GOD";
        }
    }

    private void CheckCamera() => ScreenCanvas.AttachToMainCamera(this, "HUD");
}
