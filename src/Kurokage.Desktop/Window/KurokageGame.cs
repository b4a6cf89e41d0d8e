using Kurokage.Desktop.Devices;
using Kurokage.Desktop.Drawing;
using Kurokage.Desktop.Hosting;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Scenes;
using Kurokage.Engine.UI;
using Kurokage.Game.Settings;
using Kurokage.Game.UI.Screens;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Kurokage.Desktop.Window;

/// <summary>
/// The game window: simulates the world at a fixed 60 Hz (slower with the game-speed assist) and draws as often as
/// the display allows. It opens at a size that fits the display, follows the player's settings as they change, and
/// remembers its size and fullscreen choice. F11 or Alt+Enter toggles fullscreen.
/// </summary>
internal sealed class KurokageGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly WindowStatus _status;
    private readonly WindowRunSettings _settings;
    private readonly FixedStepClock _clock;
    private readonly List<SpriteDraw> _sprites = new(4096);
    private readonly List<UiDraw> _ui = new(256);
    private readonly UiFont? _font;
    private readonly AtlasImages _images;
    private readonly RunTimings? _timings;
    private readonly HashSet<string> _sceneTextures = new(StringComparer.Ordinal);
    private readonly PlayerSettings _player;
    private bool _fullscreenWanted;
    private bool _sizeChanged;
    private bool _wasActive;
    private FrameComposer? _composer;
    private Scene? _drawnScene;
    private KeyboardState _previousKeys;
    private long _framesSimulated;
    private long _framesDrawn;
    private bool _finished;

    /// <param name="font">The UI font, already measuring the world's text; null draws no text.</param>
    public KurokageGame(World world, UiFont? font, WindowStatus status, WindowRunSettings settings)
    {
        _world = world;
        _font = font;
        _status = status;
        _settings = settings;
        _clock = new FixedStepClock(world.Time.FrameTime);
        _player = PlayerSettings.Current;
        // A screenshot is always taken at the reference window size.
        var screenshot = settings.ScreenshotFile is not null;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = screenshot
            ? (Letterbox.ReferenceWidth, Letterbox.ReferenceHeight)
            : WindowSize.Fit(display.Width, display.Height, _player.WindowWidth, _player.WindowHeight);
        _fullscreenWanted = _player.Fullscreen && !screenshot;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = settings.VSync,
            IsFullScreen = _fullscreenWanted,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Kurokage";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => _sizeChanged = true;
        if (!screenshot)
        {
            _player.Committed += changed => _fullscreenWanted = changed.Fullscreen;
        }
        _images = new AtlasImages(settings.ContentRoot);
        _timings = settings.Timing ? new RunTimings() : null;
        // The first scene's atlases decode while the window opens.
        _world.Scenes.CollectTextures(_sceneTextures);
        foreach (var texture in _sceneTextures)
        {
            _images.Prefetch(texture);
        }
    }

    /// <summary>0 when the run ended as asked; 1 when the screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        _composer = new FrameComposer(GraphicsDevice, _images, _font);
    }

    protected override void UnloadContent() => _composer?.Dispose();

    protected override void Update(GameTime gameTime)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        _status.IsFocused = IsActive;
        PauseWhenLeft();
        _status.Letterbox = Letterbox.For(parameters.BackBufferWidth, parameters.BackBufferHeight);
        HandleWindowKeys();
        FollowSettings();
        if (_finished)
        {
            return;
        }
        _clock.Speed = _player.GameSpeed / (double)PlayerSettings.MaxGameSpeed;
        // The first frame shows the world after its first step: that step runs every start hook and compiles most of
        // the game's code, and doing it here, while the atlases still decode, keeps that cost off the second frame.
        var steps = _framesSimulated == 0 ? 1 : _clock.Advance(gameTime.ElapsedGameTime.TotalSeconds);
        for (var i = 0; i < steps; i++)
        {
            _world.Step();
            _framesSimulated++;
            if (_world.QuitRequested)
            {
                Exit();
                return;
            }
            if (_framesSimulated == _settings.FrameLimit)
            {
                // The frame drawn next is the last one: it is the screenshot.
                _finished = true;
                break;
            }
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        var scene = _world.Scenes.ActiveScene;
        if (scene != _drawnScene)
        {
            _sceneTextures.Clear();
            _world.Scenes.CollectTextures(_sceneTextures);
            _composer!.SceneChanged(_sceneTextures);
        }
        var camera = BuildDrawLists();
        // The first frame and the screenshot wait for every texture they show; any other frame leaves out one still
        // decoding rather than stall.
        _composer!.Draw(_sprites, camera, _ui, target: null, complete: _framesDrawn == 0 || _finished);
        _framesDrawn++;
        if (_framesDrawn == 1)
        {
            _timings?.FirstFrameDrawn();
            CodeWarmup.Start([.. EngineCode.Assemblies, typeof(Kurokage.Game.Flow.SceneHelper).Assembly, typeof(KurokageGame).Assembly]);
        }
        else
        {
            _timings?.FrameDrawn(_framesDrawn, scene == _drawnScene ? null : scene.Name);
        }
        _drawnScene = scene;
        if (_finished)
        {
            Finish(camera);
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _timings?.Report(_framesDrawn, _framesSimulated);
        if (_sizeChanged && _settings.ScreenshotFile is null)
        {
            _player.Save(_world.DataFolder);
        }
        base.OnExiting(sender, args);
    }

    private void Finish(CameraView? camera)
    {
        if (_settings.ScreenshotFile is { } path)
        {
            try
            {
                _composer!.SaveScreenshot(path, _sprites, camera, _ui);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineConsole.Log($"Screenshot {path} could not be written: {error.Message}");
                ExitCode = 1;
            }
        }
        Exit();
    }

    /// <summary>Fills both draw lists for this frame; null when no camera looks at the world.</summary>
    private CameraView? BuildDrawLists()
    {
        _world.UI.BuildDrawList(_ui);
        var camera = _world.Rendering.MainCamera;
        if (camera is null)
        {
            _sprites.Clear();
            return null;
        }
        _world.Rendering.BuildDrawList(camera, _sprites);
        var position = camera.Transform.Position;
        return new CameraView(new System.Numerics.Vector2(position.X, position.Y), camera.orthographicSize, camera.backgroundColor);
    }

    private void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        var toggle = WentDown(keys, Keys.F11) || (alt && WentDown(keys, Keys.Enter));
        _previousKeys = keys;
        if (toggle && IsActive)
        {
            _player.Fullscreen = !_player.Fullscreen;
            _player.Commit(_world);
        }
    }

    /// <summary>Switching to another window pauses a level being played, as players expect.</summary>
    private void PauseWhenLeft()
    {
        if (_wasActive && !IsActive && _settings.PauseOnFocusLoss)
        {
            _world.MakeCurrent();
            PauseMenu.instance?.Pause();
        }
        _wasActive = IsActive;
    }

    /// <summary>Takes up a fullscreen change from the settings or the keys, and notes the windowed size to keep it.</summary>
    private void FollowSettings()
    {
        if (_fullscreenWanted != _graphics.IsFullScreen)
        {
            _graphics.ToggleFullScreen();
        }
        if (_sizeChanged && !_graphics.IsFullScreen)
        {
            var bounds = Window.ClientBounds;
            (_player.WindowWidth, _player.WindowHeight) = (bounds.Width, bounds.Height);
        }
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);
}
