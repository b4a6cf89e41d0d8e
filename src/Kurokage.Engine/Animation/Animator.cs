using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Animation;

/// <summary>
/// Plays named states, each a clip of sprite frames, on the sprite renderer of its object. Asking for the state that
/// is playing leaves it running; only a change of state starts the new one from its first frame. A non-looping clip
/// holds its last frame. Events call methods by name on the object's components as their frame is reached, once per
/// pass through the clip.
/// </summary>
/// <remarks>
/// The clock advances in the late tick. A state started during a frame shows its first frame for that frame and
/// advances from the next, whatever order the components tick in.
/// </remarks>
public sealed class Animator : Component, ITextureUser
{
    public List<AnimatorState> states = [];

    /// <summary>Played when the animator is created, unless something has asked for a state by then.</summary>
    public string defaultState = "";

    /// <summary>The renderer the frames go to; the one on this object when not set.</summary>
    public SpriteRenderer? spriteRenderer;

    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private List<AnimatorState>? _indexedStates;
    private int _indexedCount;
    private BoundAnimationEvent[]?[] _events = [];
    private HashSet<string>? _reportedMissing;
    private int _current = -1;
    private float _time;
    private int _loops;
    private long _lastFiredFrame;
    private long _startFrame;
    private int _playCount;

    public AnimatorState? CurrentState => _current >= 0 && _current < states.Count ? states[_current] : null;

    public string? CurrentStateName => CurrentState?.name;

    /// <summary>True while a state runs: a looping clip always, a non-looping one until it reaches its end.</summary>
    public bool IsPlaying => CurrentState?.clip is { } clip && clip.Frames.Count > 0 && (clip.Loop || _time < clip.Length);

    /// <summary>Progress through the clip: the whole part counts completed loops; a non-looping clip stops at 1.</summary>
    public float NormalizedTime => CurrentState?.clip is { Length: > 0f } clip ? _loops + (_time / clip.Length) : 0f;

    /// <summary>Index of the frame on show, −1 when nothing plays.</summary>
    public int CurrentFrame => CurrentState?.clip is { } clip ? FrameIndex(clip) : -1;

    public void CollectTextures(HashSet<string> textures)
    {
        foreach (var state in states)
        {
            foreach (var frame in state.clip?.Frames ?? [])
            {
                textures.Add(frame.Texture);
            }
        }
    }

    public bool HasState(string stateName) => FindState(stateName) >= 0;

    /// <summary>Switches to the state named <paramref name="stateName"/>; an unknown name changes nothing.</summary>
    public void Play(string stateName)
    {
        if (CurrentState?.name == stateName)
        {
            return;
        }
        var index = FindState(stateName);
        if (index < 0)
        {
            ReportMissing(stateName);
            return;
        }
        _current = index;
        Restart();
    }

    /// <summary>Plays the current state again from its first frame (an effect reused from a pool replays its clip).</summary>
    public void Restart()
    {
        if (_current < 0)
        {
            return;
        }
        _time = 0f;
        _loops = 0;
        _lastFiredFrame = -1;
        _startFrame = World.Current.Time.Frame;
        _playCount++;
        ShowFrame();
    }

    protected internal override void OnCreate()
    {
        if (_current < 0 && !string.IsNullOrEmpty(defaultState))
        {
            Play(defaultState);
        }
    }

    protected internal override void LateTick()
    {
        var state = CurrentState;
        var clip = state?.clip;
        if (state is null || clip is null || clip.Frames.Count == 0 || clip.FramesPerSecond <= 0f)
        {
            return;
        }
        if (World.Current.Time.Frame != _startFrame)
        {
            Advance(clip, World.Current.Time.DeltaTime * MathF.Max(0f, state.speed));
        }
        var played = _playCount;
        FireEvents(clip);
        if (played == _playCount)
        {
            ShowFrame();
        }
    }

    private void Advance(AnimationClip clip, float seconds)
    {
        _time += seconds;
        if (!clip.Loop)
        {
            _time = MathF.Min(_time, clip.Length);
            return;
        }
        // Keep the clock inside one pass so float precision holds however long a loop runs.
        if (_time >= clip.Length)
        {
            var passes = (int)MathF.Floor(_time / clip.Length);
            _time = MathF.Max(0f, _time - (passes * clip.Length));
            _loops += passes;
            _lastFiredFrame -= (long)passes * clip.Frames.Count;
        }
    }

    private void FireEvents(AnimationClip clip)
    {
        // Bound on the first tick of a state, by when every component added along with the animator exists.
        var events = _events[_current] ??= AnimationEventBinder.Bind(states[_current], SceneObject);
        var frames = clip.Frames.Count;
        var reached = (long)MathF.Floor(_time * clip.FramesPerSecond);
        var from = Math.Max(_lastFiredFrame + 1, reached - frames + 1);
        _lastFiredFrame = reached;
        if (events.Length == 0)
        {
            return;
        }
        var played = _playCount;
        for (var k = from; k <= reached; k++)
        {
            // Negative counts are the last pass's frames not yet reached before a wrap; counts past the end are a
            // non-looping clip holding its last frame, which fires nothing more.
            var frame = k < 0 ? (int)(k + frames) : (int)k;
            if (frame >= frames || frame < 0)
            {
                continue;
            }
            for (var e = 0; e < events.Length; e++)
            {
                if (events[e].Frame != frame)
                {
                    continue;
                }
                World.Invoke(events[e].Target, events[e].Call, static (_, call) => call());
                if (played != _playCount)
                {
                    return;
                }
            }
        }
    }

    private void ShowFrame()
    {
        var clip = CurrentState?.clip;
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (clip is null || clip.Frames.Count == 0 || spriteRenderer is null)
        {
            return;
        }
        spriteRenderer.sprite = clip.Frames[FrameIndex(clip)];
    }

    private int FrameIndex(AnimationClip clip)
    {
        if (clip.Frames.Count == 0)
        {
            return -1;
        }
        var frame = (int)MathF.Floor(_time * clip.FramesPerSecond);
        return Math.Clamp(frame, 0, clip.Frames.Count - 1);
    }

    private int FindState(string stateName)
    {
        if (!ReferenceEquals(_indexedStates, states) || _indexedCount != states.Count)
        {
            Reindex();
        }
        return _index.TryGetValue(stateName, out var index) ? index : -1;
    }

    private void Reindex()
    {
        _indexedStates = states;
        _indexedCount = states.Count;
        _index.Clear();
        for (var i = 0; i < states.Count; i++)
        {
            _index.TryAdd(states[i].name, i);
        }
        _events = new BoundAnimationEvent[]?[states.Count];
        _current = -1;
    }

    private void ReportMissing(string stateName)
    {
        // Callers ask every frame; one line per missing name is enough to find the content fault.
        _reportedMissing ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reportedMissing.Add(stateName))
        {
            EngineConsole.Log($"Animator on '{Name}' has no state '{stateName}'");
        }
    }
}
