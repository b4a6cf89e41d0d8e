using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;
using Kurokage.Game.Settings;

namespace Kurokage.Game.UI.Screens;

/// <summary>
/// The settings, reachable from the main screen and the pause menu: volumes, fullscreen, screen shake, the run timer,
/// the assists, and key and gamepad bindings for every action (press the new key; conflicts shown; reset to the
/// defaults). Every change is applied and saved at once. Keyboard, gamepad and pointer all drive it; Esc goes back.
/// </summary>
[RunsWhilePaused]
public sealed class SettingsScreen : Component
{
    public const string ResourcePath = "UI/Screens/SettingsScreen";

    private static readonly Key[] EveryKey = Enum.GetValues<Key>();
    private static readonly GamepadButton[] EveryButton = Enum.GetValues<GamepadButton>();

    /// <summary>What each entry of <see cref="toggles"/> switches, in the template's order.</summary>
    private static readonly (Func<PlayerSettings, bool> Get, Action<PlayerSettings, bool> Set)[] Switches =
    [
        (static s => s.Fullscreen, static (s, on) => s.Fullscreen = on),
        (static s => s.ScreenShake, static (s, on) => s.ScreenShake = on),
        (static s => s.ShowTimer, static (s, on) => s.ShowTimer = on),
        (static s => s.Invincible, static (s, on) => s.Invincible = on),
        (static s => s.InfinitePowerUps, static (s, on) => s.InfinitePowerUps = on),
        (static s => s.ForgivingJumps, static (s, on) => s.ForgivingJumps = on),
    ];

    private static readonly Singleton<SettingsScreen> _instance = new(ResourcePath);

    /// <summary>The visible screen, hidden while closed.</summary>
    public SceneObject? screen;

    public UiSlider? musicSlider;
    public UiText? musicValue;
    public UiSlider? effectsSlider;
    public UiText? effectsValue;
    public UiSlider? speedSlider;
    public UiText? speedValue;

    /// <summary>Fullscreen, screen shake, run timer, invincibility, infinite power-ups, forgiving jumps.</summary>
    public List<UiButton> toggles = [];
    public List<UiText> toggleValues = [];

    /// <summary>One per rebindable action, in the order of <see cref="ControlAction.All"/>.</summary>
    public List<UiText> actionLabels = [];
    public List<UiButton> keyboardCells = [];
    public List<UiText> keyboardTexts = [];
    public List<UiButton> gamepadCells = [];
    public List<UiText> gamepadTexts = [];

    /// <summary>Names the keys bound twice, or says how to cancel a rebinding.</summary>
    public UiText? conflictText;

    public UiButton? resetButton;
    public UiButton? backButton;

    public ColorRgba valueColor = new(0.95f, 0.9f, 0.79f);
    public ColorRgba conflictColor = new(0.88f, 0.4f, 0.35f);
    public ColorRgba listeningColor = new(0.91f, 0.76f, 0.35f);

    private UiSelectable? _returnFocus;
    private int _capturing = -1;
    private bool _capturingGamepad;
    private long _captureStartedAt;
    private bool _sliderUnsaved;

    public static SettingsScreen? instance => _instance.Get();

    /// <summary>The screen if one exists, without making one.</summary>
    public static SettingsScreen? existing => _instance.Find();

    public bool IsOpen => screen is { ActiveSelf: true };

    /// <summary>Waiting for the new key or button of an action.</summary>
    public bool IsRebinding => _capturing >= 0;

    /// <summary>Opens the screen; closing it gives the focus back to <paramref name="returnFocus"/>.</summary>
    public void Open(UiSelectable? returnFocus)
    {
        _returnFocus = returnFocus;
        ScreenCanvas.AttachToMainCamera(this, "MissionScreen");
        screen?.SetActive(true);
        Refresh();
        World.Current.UI.Focus(musicSlider);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        EndRebinding();
        screen?.SetActive(false);
        var world = World.Current;
        // The press that closed the screen must not also close or resume what is under it.
        world.Input.ConsumeButtonDown("Cancel");
        world.Input.ConsumeButtonDown(PauseMenu.PauseButton);
        if (_returnFocus is not null && !_returnFocus.IsDestroyed)
        {
            world.UI.Focus(_returnFocus);
        }
    }

    public void ResetControls()
    {
        var settings = PlayerSettings.Current;
        settings.Bindings = InputBindings.CreateDefault();
        Commit(settings);
    }

    /// <summary>Starts listening for the new key (or gamepad button) of action <paramref name="index"/>.</summary>
    public void Rebind(int index, bool gamepad)
    {
        if (index < 0 || index >= ControlAction.All.Length)
        {
            return;
        }
        Refresh();
        _capturing = index;
        _capturingGamepad = gamepad;
        _captureStartedAt = World.Current.Time.Steps;
        // Arrows and Enter are keys to bind now, not menu moves.
        SetNavigation(false);
        var cell = gamepad ? gamepadTexts : keyboardTexts;
        if (index < cell.Count)
        {
            cell[index].text = gamepad ? "Press a button" : "Press a key";
            cell[index].color = listeningColor;
        }
        conflictText?.text = gamepad
            ? $"New gamepad button for {ControlAction.All[index].Label}. Back or Esc cancels."
            : $"New key for {ControlAction.All[index].Label}. Esc cancels.";
        conflictText?.color = listeningColor;
    }

    protected override void OnCreate()
    {
        if (!_instance.Claim(this))
        {
            return;
        }
        for (var i = 0; i < toggles.Count; i++)
        {
            var index = i;
            toggles[i].onClick.AddListener(() => Toggle(index));
        }
        for (var i = 0; i < keyboardCells.Count; i++)
        {
            var index = i;
            keyboardCells[i].onClick.AddListener(() => Rebind(index, gamepad: false));
        }
        for (var i = 0; i < gamepadCells.Count; i++)
        {
            var index = i;
            gamepadCells[i].onClick.AddListener(() => Rebind(index, gamepad: true));
        }
        resetButton?.onClick.AddListener(ResetControls);
        backButton?.onClick.AddListener(Close);
        screen?.SetActive(false);
    }

    protected override void Tick()
    {
        if (!IsOpen)
        {
            return;
        }
        var world = World.Current;
        if (IsRebinding)
        {
            Listen(world.Input, world.Time.Steps);
            return;
        }
        if (world.Input.GetButtonDown("Cancel"))
        {
            Close();
            return;
        }
        FollowSliders(world);
    }

    /// <summary>Volumes and speed follow their sliders at once; the file is written once the pointer lets go.</summary>
    private void FollowSliders(World world)
    {
        var settings = PlayerSettings.Current;
        var music = musicSlider?.value ?? settings.MusicVolume;
        var effects = effectsSlider?.value ?? settings.SfxVolume;
        var speed = PlayerSettings.ClampSpeed((int)MathF.Round(speedSlider?.value ?? settings.GameSpeed));
        if (music != settings.MusicVolume || effects != settings.SfxVolume || speed != settings.GameSpeed)
        {
            (settings.MusicVolume, settings.SfxVolume, settings.GameSpeed) = (music, effects, speed);
            settings.ApplyTo(world);
            ShowSliderValues(settings);
            _sliderUnsaved = true;
        }
        if (_sliderUnsaved && !world.Input.PointerHeld)
        {
            Commit(settings);
        }
    }

    private void Listen(InputSystem input, long step)
    {
        // The press that started listening is still down on that step.
        if (step == _captureStartedAt)
        {
            return;
        }
        if (input.GetKeyDown(Key.Escape) || (_capturingGamepad && input.GetGamepadButtonDown(GamepadButton.Back)))
        {
            EndRebinding();
            Refresh();
            return;
        }
        var action = ControlAction.All[_capturing];
        var settings = PlayerSettings.Current;
        if (_capturingGamepad)
        {
            foreach (var button in EveryButton)
            {
                if (input.GetGamepadButtonDown(button))
                {
                    action.Bind(settings.Bindings, button);
                    EndRebinding();
                    Commit(settings);
                    return;
                }
            }
            return;
        }
        foreach (var key in EveryKey)
        {
            if (key != Key.None && input.GetKeyDown(key))
            {
                action.Bind(settings.Bindings, key);
                EndRebinding();
                Commit(settings);
                return;
            }
        }
    }

    private void EndRebinding()
    {
        if (_capturing >= 0)
        {
            _capturing = -1;
            SetNavigation(true);
        }
    }

    private void Toggle(int index)
    {
        if (index >= Switches.Length || IsRebinding)
        {
            return;
        }
        var settings = PlayerSettings.Current;
        Switches[index].Set(settings, !Switches[index].Get(settings));
        Commit(settings);
    }

    private void Commit(PlayerSettings settings)
    {
        _sliderUnsaved = false;
        if (!settings.Commit(World.Current))
        {
            SaveNotice.instance?.Show(SaveNotice.SettingsNotSaved);
        }
        Refresh();
    }

    /// <summary>Shows every value as the settings hold it.</summary>
    private void Refresh()
    {
        var settings = PlayerSettings.Current;
        musicSlider?.value = settings.MusicVolume;
        effectsSlider?.value = settings.SfxVolume;
        speedSlider?.value = settings.GameSpeed;
        ShowSliderValues(settings);
        for (var i = 0; i < toggleValues.Count && i < Switches.Length; i++)
        {
            toggleValues[i].text = Switches[i].Get(settings) ? "On" : "Off";
        }
        var conflicts = new List<string>();
        for (var i = 0; i < ControlAction.All.Length; i++)
        {
            var action = ControlAction.All[i];
            if (i < actionLabels.Count)
            {
                actionLabels[i].text = action.Label;
            }
            ShowBinding(keyboardTexts, i, ControlNames.Join(action.Keys(settings.Bindings), ControlNames.Of), action, settings.Bindings, gamepad: false, conflicts);
            ShowBinding(gamepadTexts, i, ControlNames.Join(action.Buttons(settings.Bindings), ControlNames.Of), action, settings.Bindings, gamepad: true, conflicts);
        }
        conflictText?.text = conflicts.Count == 0 ? "" : string.Join("\n", conflicts);
        conflictText?.color = conflictColor;
    }

    private void ShowBinding(List<UiText> texts, int index, string names, ControlAction action, InputBindings bindings, bool gamepad, List<string> conflicts)
    {
        var shared = action.ConflictsIn(bindings, gamepad);
        if (index < texts.Count)
        {
            texts[index].text = names;
            texts[index].color = shared.Count > 0 ? conflictColor : valueColor;
        }
        // Each pair is named once, by its first action.
        if (shared.Count > 0 && Array.IndexOf(ControlAction.All, shared[0]) > index && conflicts.Count < 2)
        {
            conflicts.Add($"{action.Label} and {shared[0].Label} share a {(gamepad ? "gamepad button" : "key")}");
        }
    }

    private void ShowSliderValues(PlayerSettings settings)
    {
        musicValue?.text = Percent(settings.MusicVolume * 100f);
        effectsValue?.text = Percent(settings.SfxVolume * 100f);
        speedValue?.text = Percent(settings.GameSpeed);
    }

    private static string Percent(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture) + " %";

    private void SetNavigation(bool on)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.navigation = on;
        }
    }
}
